namespace Casino.Engine.UI;

/// <summary>How an image draws its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: the sprite's border stays unstretched, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part drawn, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
