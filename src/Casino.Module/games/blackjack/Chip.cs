using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The token of a chip: a selectable chip of the rack (with a button and the round controller set)
/// or a chip of a stack on a bet spot. Amounts are whole hundredths.
/// </summary>
public sealed class Chip : Component
{
    /// <summary>How much a selected rack chip grows.</summary>
    public const float SelectedScale = 1.2f;

    /// <summary>How far a selected rack chip rises, in world units.</summary>
    public const float SelectedRise = 1.5f;

    /// <summary>The child that shows the selection.</summary>
    public const string GlowChild = "Glow";

    /// <summary>The chip's value, hundredths.</summary>
    public long chipAmount;

    /// <summary>The chip's label, when it has one.</summary>
    public Label? ChipAmt;

    /// <summary>The chip's face.</summary>
    public Image? CoinImage;

    /// <summary>The round controller, set for rack chips at the table's start; none on stack chips.</summary>
    public AnimationManager? chipAnimationReff;

    /// <summary>This is the selected rack chip.</summary>
    public bool IsClicked;

    /// <summary>The amounts a stack chip stands for on the side spots, hundredths.</summary>
    public long sideBetAmount;
    public long perfectPairAmount;

    /// <summary>The hand a stack chip belongs to.</summary>
    public Hand? parentHandInstance;

    /// <summary>The selection glow, the child "Glow".</summary>
    public SceneObject? glowObject;

    /// <summary>Selects the chip: the controller's previous chip goes back to rest, this one glows, grows and rises. Once only.</summary>
    public void ChipButtonAction()
    {
        if (IsClicked)
        {
            return;
        }

        if (chipAnimationReff != null)
        {
            chipAnimationReff.ResetChipPosition();
            chipAnimationReff.selectedChip = Owner;
            chipAnimationReff.selectedChipValue = chipAmount;
        }

        IsClicked = true;
        if (glowObject != null)
        {
            glowObject.SetActive(true);
        }

        Tweens.Kill(Transform);
        Transform.ScaleTo(SelectedScale, 0.1f);
        Transform.MoveY(Transform.Position.Y + SelectedRise, 0.2f);
    }

    /// <summary>Gives the chip its rest look at once.</summary>
    public void OnResetClick()
    {
        // A rise still under way ends first, so the chip comes down to where it started.
        Tweens.Complete(Transform);
        Transform.LocalScale = Vector3.One;
        var position = Transform.Position;
        Transform.Position = position with { Y = position.Y - SelectedRise };
        if (glowObject != null)
        {
            glowObject.SetActive(false);
        }

        IsClicked = false;
    }

    /// <summary>Writes the label, when there is one.</summary>
    public void UpdateText(string text)
    {
        if (ChipAmt != null)
        {
            ChipAmt.Text = text;
        }
    }

    protected override void Awake() => glowObject = Owner.FindChild(GlowChild);

    protected override void Start()
    {
        // Only rack chips have a button; stack chips are never tapped.
        if (GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip("chipselection"));
            ChipButtonAction();
        });
        if (ChipAmt != null)
        {
            ChipAmt.Color = Color.Black;
        }
    }
}
