using Casino.Engine;

namespace Casino.Desktop.Demo;

/// <summary>An image of the demo table, kept as the bundle's raw sprite until the UI layer draws sprites.</summary>
public sealed class DemoArtwork : Component
{
    public RawAsset? image;
}
