namespace Casino.Utilities;

/// <summary>
/// A listener of the <see cref="LocalizationManager"/> on a UI label: on each refresh its targets
/// take the texts of their keys and the current language's font. When the language's font gives
/// both best-fit sizes, they become each label's minimum and maximum.
/// </summary>
public sealed class TextLocalizer : TextListener
{
    protected override bool UsesBestFitSizes => true;
}
