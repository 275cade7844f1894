using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The game made from the test template: reports "gameLoaded" when it starts, as every game does.</summary>
public sealed class TestGame : Component
{
    /// <summary>Shared by the template and its copies (an asset, not a scene object).</summary>
    public RawAsset? payload;

    protected override void Start() => GameManager.instance!.SendGameLoadingStatus("gameLoaded");
}
