namespace Casino.Slots;

/// <summary>The body of "NewSpinRequest"; amounts in hundredths.</summary>
public class SpinRequestInfoData
{
    public int betPerLine;
    public int noOfLines;
    public SpinRequestInfoExtendedAttributes extendedAttributes = new();
    public bool isAutoSpin;
}
