/*
 * Exercises four small components of the slider blackjack table on scene objects built by hand.
 * Each test creates just the objects its component works with, calls the component, moves the
 * clock with Step, Advance or AdvanceTo and checks the state at that moment. The chip test also
 * needs the shared Table, because the selection lives there and a press has to reach the other
 * chips listed in Table.Chips. Picture and Chip at the end build the named sprites and the rack
 * chips that the tests compare.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.SliderBlackJack;

namespace Casino.Module.Tests.games.slider_blackjack;

/// <summary>The rack chip, the result banner, the popup record and the two scene-bound animations.</summary>
public sealed class SliderComponentTests : SliderTable
{
    /// <summary>
    /// Each row gives the seconds since the banner was shown and the expected X scale. The rows at
    /// 0.3 and 1.8 fall inside a movement, so they accept a range instead of one value. At 2.1 the
    /// banner is gone and its scale column is not compared.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, false)]
    [InlineData(0.04, 0.0, false)]
    [InlineData(0.3, -1, false)]
    [InlineData(0.6, 1.0, false)]
    [InlineData(1.5, 1.0, false)]
    [InlineData(1.8, -1, false)]
    [InlineData(2.1, 0.1, true)]
    public void The_banner_opens_after_a_twentieth_stays_a_second_and_a_half_and_folds_away(double at, double scaleX, bool destroyed)
    {
        var banner = new SceneObject("Banner");
        var image = banner.AddComponent<Image>();
        var popup = banner.AddComponent<SBJGamePopUp>();
        popup.background = image;
        popup.bustedBg = Picture("bust");
        popup.BjBg = Picture("bj");
        // Zero width with full height keeps the banner flat until it is shown, so the opening only
        // has to grow X.
        Assert.Equal(new Vector3(0, 1, 0), banner.Transform.LocalScale);

        var start = Now;
        popup.ShowPopUpOfTypeWithText(SBPopUpType.kBusted, "BUST");
        Assert.Equal("bust", image.Sprite!.Name);
        AdvanceTo(start + at);

        Assert.Equal(destroyed, banner.IsDestroyed);
        // A destroyed banner has no scale worth checking, so the last row ends here.
        if (destroyed)
        {
            return;
        }

        // -1: on its way, opening or folding.
        if (scaleX < 0)
        {
            Assert.InRange(banner.Transform.LocalScale.X, 0.11, 0.99);
        }
        else
        {
            Assert.InRange(banner.Transform.LocalScale.X, scaleX - 0.01, scaleX + 0.01);
        }
    }

    [Theory]
    [InlineData(SBPopUpType.kBlackJack, "bj")]
    [InlineData(SBPopUpType.kPush, "bj")]
    public void Every_banner_but_the_bust_has_the_blackjack_background(SBPopUpType type, string sprite)
    {
        var banner = new SceneObject("Banner");
        var image = banner.AddComponent<Image>();
        var popup = banner.AddComponent<SBJGamePopUp>();
        popup.background = image;
        popup.bustedBg = Picture("bust");
        popup.BjBg = Picture("bj");
        popup.ShowPopUpOfTypeWithText(type, "x");
        Assert.Equal(sprite, image.Sprite!.Name);
    }

    [Fact]
    public void A_rack_chip_press_selects_it_once_and_puts_out_the_others()
    {
        var rack = new SceneObject("Rack");
        // The chips are worth 500, 1000 and 1500 at positions 0 to 2, so pressing chips[2] must
        // give value 1500 and id 2.
        var chips = Enumerable.Range(0, 3).Select(i => Chip(rack, i, (i + 1) * 500L, Table)).ToList();
        Table.Chips.AddRange(chips);
        Host.Step();

        chips[2].ChipButtonAction();
        Assert.Equal((chips[2].Owner, 1500L, 2), (Table.selectedChip, Table.selectedChipValue, Table.selectedChipId));
        Assert.True(chips[2].glowObject!.ActiveSelf);

        // A second press of the selected chip changes nothing.
        Table.selectedChipValue = 0;
        // The value was set to zero just before, so a press that ran the selection again would
        // show up as 1500.
        chips[2].ChipButtonAction();
        Assert.Equal(0, Table.selectedChipValue);

        // This press goes through the child's Button rather than the method, so it also proves
        // that the button is wired to its chip.
        chips[0].buttonParent!.GetComponent<Button>()!.Press();
        Assert.Equal((chips[0].Owner, 500L, 0), (Table.selectedChip, Table.selectedChipValue, Table.selectedChipId));
        Assert.Equal([true, false, false], chips.Select(c => c.glowObject!.ActiveSelf));
        Assert.Equal([true, false, false], chips.Select(c => c.isClicked));

        chips[0].UpdateText("5k");
        Assert.Equal("5k", chips[0].chipAmountText!.Text);
    }

    [Fact]
    public void The_popup_record_keeps_the_open_popup_and_resets()
    {
        var record = new SceneObject("Popup").AddComponent<SBJInGamePopUpHandler>();
        record.OnSetPopupInfo(SBJInGamePopUpType.MainBet, "sbj_popup_panel", "$1.00", "$250.00");
        Assert.Equal((SBJInGamePopUpType.MainBet, "sbj_popup_panel", "$1.00", "$250.00"), (record.PopupType, record.JsonKey, record.MinBetAmount, record.MaxBetAmount));
        record.OnResetPopupInfo();
        Assert.Equal((SBJInGamePopUpType.None, (string?)null, (string?)null, (string?)null), (record.PopupType, record.JsonKey, record.MinBetAmount, record.MaxBetAmount));
        // Pins the number behind Stand, so adding or moving members ahead of it fails here.
        Assert.Equal(7, (int)SBJInGamePopUpType.Stand);
    }

    [Fact]
    public void A_card_flies_out_to_the_left_turning_a_sixth_of_a_turn_in_half_a_second()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Transform.SizeDelta = new Vector2(1280, 720);
        var card = new SceneObject("Card", canvas);
        card.Transform.SizeDelta = new Vector2(100, 140);
        var move = card.AddComponent<CardMoveOutAnimation>();
        move.cardRectTransform = card.Transform;
        move.mainCanvas = canvas.Transform;
        var end = move.EndPoint();
        // X is half the card (50), half the canvas (640) and 300 more, all to the left: -990. Y is
        // 200 above the card's own position.
        Assert.Equal(new Vector3(-(50 + 640 + 300), 200 + card.Transform.Position.Y, 0), end);

        move.MoveOutAnimation();
        // Runs past the half second, so the exact comparison below shows that the card stops on
        // the end point and does not overshoot.
        Advance(0.6);
        Assert.Equal(end, card.Transform.LocalPosition);
        Assert.InRange(card.Transform.LocalEulerAngles.Z, 59.9f, 60.1f);
    }

    [Fact]
    public void The_side_bet_glow_turns_its_animator_off_and_hides()
    {
        var glow = new SceneObject("Glow");
        var animator = glow.AddComponent<KeyframeAnimator>();
        var handler = glow.AddComponent<SideBetGlowAnimHandler>();
        Host.Step();
        // Nothing in the test assigns the handler's animator; the handler has found the one on its
        // own object by the end of the first step.
        Assert.Same(animator, handler.animator);

        handler.DisableAnimator();
        Assert.False(animator.Enabled);
        Assert.False(glow.ActiveSelf);
    }

    /// <summary>
    /// Four by four pixels at four bytes each need the 64 bytes. The name is what the tests
    /// compare.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.Create(Texture.FromPixels(name, 4, 4, new byte[64]), name: name);

    private static SBJChip Chip(SceneObject rack, int position, long amount, ISBJTable table)
    {
        var chipObject = new SceneObject("Chip" + position, rack);
        // The object stays inactive until its children, amount, table and label are in place, so
        // code that runs on activation finds them. The chip gets its button and glow from the two
        // named children; no field is assigned for them here.
        chipObject.SetActive(false);
        new SceneObject(SBJChip.ButtonChildName, chipObject).AddComponent<Button>();
        new SceneObject(SBJChip.GlowChildName, chipObject).SetActive(false);
        var chip = chipObject.AddComponent<SBJChip>();
        chip.chipAmount = amount;
        chip.Table = table;
        chip.chipAmountText = chipObject.AddComponent<Label>();
        chipObject.SetActive(true);
        return chip;
    }
}
