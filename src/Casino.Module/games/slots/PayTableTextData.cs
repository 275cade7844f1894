using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One pay-table row: its text and the pay for a total bet of one hundredth.</summary>
/// <remarks>Serializable so that a copy of the page gets rows pointing at its own texts.</remarks>
[Serializable]
public class PayTableTextData
{
    public Label? PayTableValueTxt;

    public float BasePayValue;
}
