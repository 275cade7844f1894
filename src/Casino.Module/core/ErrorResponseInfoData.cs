namespace Casino.Utilities;

/// <summary>What the error popup shows: a localisation key, its amounts and one button per action.</summary>
public class ErrorResponseInfoData
{
    /// <summary>Title sent by the server; the popup does not show it.</summary>
    public string? errorTitle;

    /// <summary>Localisation key of the message text.</summary>
    public string? message;
    public List<ErrorResponseInfoAction>? actions = [];

    /// <summary>Amounts in hundredths that fill the text's placeholders.</summary>
    public List<int>? amountObj = [];
}
