namespace Casino.Engine.UI;

/// <summary>How a widget shows its state (normal, highlighted, pressed, disabled).</summary>
public enum Transition
{
    None,

    /// <summary>Multiplies the target graphic by the state's colour.</summary>
    ColorTint,

    /// <summary>Swaps the target image's sprite.</summary>
    SpriteSwap,
}
