using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// A chip of the selector, or the chip object on a table spot (a copy of the screen's chip
/// template, disabled there): its picture, its denomination label, the spot's amount label and the
/// glow shown while it is the chosen chip.
/// </summary>
public sealed class RouletteChip : Component
{
    /// <summary>The clip a chip plays when the player chooses it.</summary>
    public const string SelectionClip = "chipSelectionRoulette";

    public SceneObject? chipGlow;
    public Label? currentAmountText;
    public Image? chipImage;
    public Label? chipAmountText;
    public bool _bClicked;

    /// <summary>
    /// Makes this chip the chosen one, unless it already is: its sound (when asked), its glow and
    /// size, the screen's chosen chip, index, label and picture, and the screen's choice.
    /// </summary>
    public void ChipButtonAction(bool playSound)
    {
        var screen = RouletteManager.Instance?.uiManager;
        if (screen == null || screen.selectedBetChip == Owner)
        {
            return;
        }

        if (playSound && SoundManager.Instance != null)
        {
            SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(SelectionClip));
        }

        UpdateChipView(true);
        screen.selectedBetChip = Owner;
        screen.chipIndex = Owner.SiblingIndex;
        screen.selectedButtonText = chipAmountText;
        screen.chipSprite = chipImage?.Sprite;
        screen.OnChipBetButtonAction(this);
        _bClicked = true;
    }

    /// <summary>The glow on or off; full size when chosen, 0.9 when not, over 0.1 s.</summary>
    public void UpdateChipView(bool selected)
    {
        if (chipGlow.IsAlive())
        {
            chipGlow.SetActive(selected);
        }

        if (!selected)
        {
            _bClicked = false;
        }

        Tweens.Kill(Transform);
        Transform.ScaleTo(new Vector3(selected ? 1f : 0.9f, selected ? 1f : 0.9f, 1f), 0.1f);
    }

    /// <summary>The chip's picture and denomination label.</summary>
    public void UpdateChipDetails(string amount, Sprite? image)
    {
        if (chipImage != null)
        {
            chipImage.Sprite = image;
        }

        if (chipAmountText != null)
        {
            chipAmountText.Text = RichText.Escape(amount);
        }
    }

    protected override void Awake()
    {
        // A copy of the template has none of its listeners; a selector chip answers its own button.
        if (chipAmountText != null && GetComponent<Button>() is { } button)
        {
            button.OnClick.SetListener(() => ChipButtonAction(true));
        }
    }
}
