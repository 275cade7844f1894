namespace Casino.Engine.UI;

/// <summary>How a canvas scaler picks the canvas's scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>Scale from the screen's size against a reference resolution.</summary>
    ScaleWithScreenSize,
}
