namespace Casino.Utilities;

/// <summary>
/// A listener of the <see cref="LocalizationManager"/> on a label standing for a 3D text (this
/// engine draws text only as labels): on each refresh its targets take the texts of their keys and
/// the current language's font. 3D texts have no best fit, so the font's sizes are not used.
/// </summary>
public sealed class TextMeshLocalizer : TextListener
{
    protected override bool UsesBestFitSizes => false;
}
