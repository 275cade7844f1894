using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderBlackJack;

/// <summary>
/// A rack chip: pressing it makes it the table's selected chip, lights its glow and puts out the
/// others' glows. A second press of the selected chip does nothing.
/// </summary>
public sealed class SBJChip : Component
{
    public const string ButtonChildName = "ChipImage";
    public const string GlowChildName = "SelectedGlow";

    /// <summary>The chip's value, whole hundredths (set by the table).</summary>
    public long chipAmount;

    public Label? chipAmountText;

    public bool isClicked;

    /// <summary>The child that carries the button.</summary>
    public SceneObject? buttonParent;

    public SceneObject? glowObject;

    private ISBJTable? _table;

    /// <summary>The table: the one set here, else the scene's.</summary>
    public ISBJTable? Table
    {
        get => _table ?? SBJUIManager.Instance;
        set => _table = value;
    }

    /// <summary>Sets the value label when there is one.</summary>
    public void UpdateText(string text)
    {
        if (chipAmountText != null)
        {
            chipAmountText.Text = text;
        }
    }

    /// <summary>The chip's press, also used by the table to select its default chip.</summary>
    public void ChipButtonAction()
    {
        if (isClicked)
        {
            return;
        }

        var table = Table;
        if (table is null)
        {
            Log.Error("SBJChip: no table; the chip is not selected");
            return;
        }

        foreach (var chip in table.allChipList)
        {
            if (chip != null)
            {
                chip.ResetClick();
            }
        }

        // After the rack's reset, which clears every chip, this one included.
        isClicked = true;
        glowObject?.SetActive(true);
        table.selectedChip = Owner;
        table.selectedChipValue = chipAmount;
        table.selectedChipId = Owner.SiblingIndex;
    }

    public void ResetClick()
    {
        glowObject?.SetActive(false);
        isClicked = false;
    }

    protected override void Awake()
    {
        buttonParent = Owner.FindChild(ButtonChildName);
        glowObject = Owner.FindChild(GlowChildName);
        if (buttonParent == null)
        {
            Log.Error("SBJChip: " + Owner.GetPath() + " has no \"" + ButtonChildName + "\"; the chip cannot be pressed");
        }
    }

    protected override void Start()
    {
        isClicked = false;
        if (buttonParent?.GetComponent<Button>() is { } button)
        {
            button.OnClick.SetListener(ChipButtonAction);
        }
    }
}
