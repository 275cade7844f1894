using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>One row of a <see cref="BrandSpecificAction"/>: a brand, an optional jurisdiction state and the actions to run.</summary>
[Serializable]
public sealed class BrandActionData
{
    /// <summary>A brand code as the host sends it, compared exactly.</summary>
    public string? brandId;

    /// <summary>A jurisdiction state (any case; compared lower-cased), or empty for any state.</summary>
    public string? state;

    /// <summary>The actions, wired in the scene, run in order.</summary>
    public UiEvent specificEvents = new();
}
