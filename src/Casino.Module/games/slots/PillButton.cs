using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One pill of the HUD's pill panels: a bet level or an auto-spin count, highlighted while chosen.</summary>
public class PillButton : Component
{
    /// <summary>Shown while the pill is chosen.</summary>
    public SceneObject? selectImage;
    public Label? MyText;
    public Color SelectedTextColor = Color.Black;
    public Color DeselectedTextColor = Color.White;

    /// <summary>Index into the panel's list of pills.</summary>
    public int id;

    /// <summary>A bet-level pill (else an auto-spin count).</summary>
    public bool isBetButton;

    public SlotHUDBetUI? slotBetUIPanel;

    public int Id
    {
        get => id;
        set => id = value;
    }

    public bool IsBetButton
    {
        get => isBetButton;
        set => isBetButton = value;
    }

    /// <summary>The pill is tapped: it becomes the panel's choice; nothing else changes until the panel's confirm.</summary>
    public virtual void OnClick()
    {
        var panel = slotBetUIPanel;
        if (panel is null)
        {
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        panel.Choose(this);
    }

    public virtual void OnButtonSelect()
    {
        selectImage?.SetActive(true);
        if (MyText != null)
        {
            MyText.Color = SelectedTextColor;
        }
    }

    public virtual void OnButtonDeselect()
    {
        selectImage?.SetActive(false);
        if (MyText != null)
        {
            MyText.Color = DeselectedTextColor;
        }
    }

    public void SetText(string text)
    {
        if (MyText != null)
        {
            MyText.Text = text;
        }
    }
}
