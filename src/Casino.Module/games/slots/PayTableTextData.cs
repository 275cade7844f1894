using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One pay-table row: its text and the pay for a total bet of one hundredth.</summary>
public class PayTableTextData
{
    public Label? PayTableValueTxt;

    public float BasePayValue;
}
