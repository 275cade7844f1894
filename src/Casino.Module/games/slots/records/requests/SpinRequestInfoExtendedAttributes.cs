namespace Casino.Slots;

/// <summary>The spin's extended attributes: the gamble switch as the text "True" or "False".</summary>
public class SpinRequestInfoExtendedAttributes
{
    public string GM = "False";
}
