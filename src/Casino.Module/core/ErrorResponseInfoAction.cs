namespace Casino.Utilities;

/// <summary>One button of the error popup.</summary>
public class ErrorResponseInfoAction
{
    /// <summary>The caption, shown as sent.</summary>
    public string? buttonName;

    /// <summary>1 ask the host to close the game, 2 dismiss the popup, 3 ask the host to reload.</summary>
    public int buttonActionID;
}
