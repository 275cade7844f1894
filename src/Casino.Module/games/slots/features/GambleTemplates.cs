/*
 * Builds the gamble part of the slot screen in code and hands each piece to the SlotGameUI or to a
 * panel's own handler through their fields. Build is the entry point: it puts the offer, its hint
 * and the card gamble's buttons on the live canvas, hidden, then makes the card and ladder panels
 * under an inactive holder, to be used as templates. Clicks on the canvas pieces go to
 * ButtonActions, while those inside a panel go to that panel's handler. Orientation is left to
 * TransformChanger components, which PanelChanger and PlaceSized fill with a landscape and a
 * portrait place.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The slot screen's gamble pieces, built with its template: the offer after a won spin (cards,
/// ladder, collect) and its hint in the spin controls' place, the card gamble's collect and
/// half-collect buttons, and the templates of the card and ladder gamble panels.
/// </summary>
/// <remarks>
/// On the screen's 1920 x 1080 reference canvas: the panels stand where the reels stand (the reels
/// hide while one is open), 960 units wide, scaled to 0.9 in portrait; the offer and the card
/// gamble's buttons take the spin controls' place at the right (landscape) or below (portrait).
/// </remarks>
public static class GambleTemplates
{
    /// <summary>
    /// Build looks both card pictures up in the bundle by these names, so a renamed asset needs the
    /// same change here.
    /// </summary>
    public const string RedCardSprite = "gamble_card_red";
    public const string BlackCardSprite = "gamble_card_black";

    /// <summary>Slots of the card gamble's history strip.</summary>
    public const int HistorySlots = 6;

    /// <summary>Rungs of the ladder, bottom first (the stand-in server's ladder has as many).</summary>
    public const int LadderRungs = 9;

    public const float PanelWidth = 960f;

    /// <summary>The width the panels are laid out for, margins included: the portrait scale is the screen's smaller side over it.</summary>
    public const float PanelLayoutWidth = 1200f;

    /// <summary>
    /// Serves as anchor and as pivot, so the places below are offsets from the parent's centre.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 PanelLandscape = new(-140, 40);
    /// <summary>
    /// The ladder panel, 640 high at scale 0.9, then spans 230 ± 288, so its foot at -58 stays
    /// clear of the hint, whose top is at -250.
    /// </summary>
    private static readonly Vector2 PanelPortrait = new(0, 230);
    /// <summary>
    /// Tied to the spin controls' home, 20 units to its left, so the offer and the card buttons
    /// follow if that home moves.
    /// </summary>
    private static readonly Vector2 ControlsLandscape = new(SlotGameUI.SpinControlsHomeX - 20, 40);
    private static readonly Vector2 ControlsPortrait = new(0, -420);
    private static readonly Color Gold = new(0.88f, 0.69f, 0.25f, 1f);
    private static readonly Color Panel = new(0.05f, 0.07f, 0.13f, 0.94f);
    private static readonly Color Caption = new(0.75f, 0.78f, 0.85f, 1f);

    /// <summary>Builds the gamble pieces under the canvas and the panel templates under the root's "Templates".</summary>
    public static void Build(SceneObject root, SceneObject canvas, ContentBundle bundle, SlotTitleSettings settings, SlotGameUI screen, ButtonActions actions)
    {
        // All arguments are checked before the first object is made, so a null one throws without
        // leaving half the pieces on the canvas.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(actions);

        // Under the intro page, which covers everything while it shows.
        var below = screen.IntroPage?.SiblingIndex ?? canvas.Children.Count;
        BuildOffer(canvas, settings, screen, actions);
        BuildCardButtons(canvas, screen, actions);
        // The index was taken before the pieces were added, so it is still the intro page's own.
        // With the page at 7 the three take 7, 8 and 9 in this order and the page ends up above
        // them; without a page they keep their places at the end. The two calls above have set all
        // three properties, hence the null-forgiving operator.
        foreach (var built in new[] { screen.GamblePanel, screen.GambleInfoPanel, screen.CardGambleButtons })
        {
            built!.SiblingIndex = below++;
        }

        // An existing holder is reused, so other templates can share it. It is switched off before
        // the panels are built, which keeps their components from waking as if the templates were
        // open panels.
        var holder = root.Child("Templates") ?? new SceneObject("Templates", root);
        holder.SetActive(false);
        var red = SlotGameTemplates.Sprite(bundle, RedCardSprite);
        var black = SlotGameTemplates.Sprite(bundle, BlackCardSprite);
        screen.cardGamblePrefab = BuildCardPanel(holder, red, black);
        screen.ladderGamblePrefab = BuildLadderPanel(holder);
    }

    private static void BuildOffer(SceneObject canvas, SlotTitleSettings settings, SlotGameUI screen, ButtonActions actions)
    {
        var offer = new SceneObject("GamblePanel", canvas);
        // A column of 230 x 600 in landscape becomes a row of 720 x 200 in portrait. The buttons
        // follow: each gets a landscape place, 190 apart vertically, and a portrait place, 230
        // apart horizontally.
        PlaceSized(offer, ControlsLandscape, ControlsPortrait, new Vector2(230, 600), new Vector2(720, 200));
        offer.AddComponent<Image>().Color = Panel;
        screen.GamblePanel = offer;
        screen.cardGambleButton = SlotGameTemplates.Button(offer, "CardGamble", "card_gamble_text", "Cards", Gold, new Vector2(0, 190), new Vector2(-230, 0), 160);
        screen.ladderGambleButton = SlotGameTemplates.Button(offer, "LadderGamble", "ladder_gamble_text", "Ladder", Gold, Vector2.Zero, Vector2.Zero, 160);
        screen.gamblePanelCollectButton = SlotGameTemplates.Button(offer, "GambleCollect", "collect_text", "Collect", Gold, new Vector2(0, -190), new Vector2(230, 0), 160);
        // An unavailable gamble only has its button hidden. The places are fixed, so with the
        // ladder off the middle place stays empty and the other two do not close up.
        screen.cardGambleButton.Owner.SetActive(settings.IsCardGambleAvailable);
        screen.ladderGambleButton.Owner.SetActive(settings.IsLadderGambleAvailable);
        screen.cardGambleButton.OnClick.AddListener(actions.OnCardGambleClick);
        screen.ladderGambleButton.OnClick.AddListener(actions.OnLadderClick);
        screen.gamblePanelCollectButton.OnClick.AddListener(actions.OnCollectClick);
        offer.SetActive(false);

        screen.GambleInfoPanel = new SceneObject("GambleInfoPanel", canvas);
        // The hint sits 10 units above the offer in both orientations. In landscape the offer's
        // top is 40 + 300 = 340 and the hint's foot 380 - 30 = 350; in portrait they are -420 +
        // 100 = -320 and -280 - 30 = -310. A change to the offer's height or place needs the same
        // change here.
        PlaceSized(screen.GambleInfoPanel, new Vector2(ControlsLandscape.X, 380), new Vector2(0, -280), new Vector2(300, 60), new Vector2(700, 60));
        var hint = SlotGameTemplates.Text(screen.GambleInfoPanel, "Hint", "Gamble", 34, Gold);
        hint.Owner.AddComponent<LocalizationIdentifier>().keyId = "gamble_text";
        hint.Owner.Stretch();
        screen.GambleInfoPanel.SetActive(false);
    }

    /// <summary>The card gamble's collect and half collect, shown while it is open.</summary>
    private static void BuildCardButtons(SceneObject canvas, SlotGameUI screen, ButtonActions actions)
    {
        var buttons = new SceneObject("CardGambleButtons", canvas);
        // One size serves both orientations, so only the place changes; the two buttons turn from
        // a column at ±100 to a row at ±120.
        SlotGameTemplates.Place(buttons, Middle, ControlsLandscape, ControlsPortrait, new Vector2(200, 200));
        screen.CardGambleButtons = buttons;
        screen.collectButton = SlotGameTemplates.Button(buttons, "Collect", "collect_text", "Collect", Gold, new Vector2(0, 100), new Vector2(-120, 0), 170);
        screen.partialCollectButton = SlotGameTemplates.Button(buttons, "HalfCollect", "half_collect_text", "Half Collect", Gold, new Vector2(0, -100), new Vector2(120, 0), 170);
        // The same action as the offer's collect button, so OnCollectClick has to serve both.
        screen.collectButton.OnClick.AddListener(actions.OnCollectClick);
        screen.partialCollectButton.OnClick.AddListener(actions.OnPartialCollectClick);
        buttons.SetActive(false);
    }

    private static SceneObject BuildCardPanel(SceneObject holder, Sprite? red, Sprite? black)
    {
        // The size must be set before PanelChanger runs, because that reads the panel's height.
        var panel = holder.AddChild("CardGamble").Anchored(Middle, Middle, Middle, PanelLandscape, new Vector2(PanelWidth, 620));
        panel.AddComponent<Image>().Color = Panel;

        // The layout component first: it places the panel before the panel starts its slide.
        var changer = PanelChanger(panel);
        var handler = panel.AddComponent<CardGambleUIHandler>();
        handler.transformChanger = changer;
        handler.redCardImage = red;
        handler.blackCardImage = black;

        // Three columns 290 wide at -300, 0 and 300 fill the 900 units with gaps of 10.
        var info = panel.AddChild("InfoPanel").Anchored(Middle, Middle, Middle, new Vector2(0, 235), new Vector2(900, 110));
        handler.infoPanelObj = info;
        (handler.gambleLimitTextRef, handler.gambleLimitVal, handler.limitSparkleAnimObj) = Amount(info, "Limit", "Gamble Limit", -300);
        (handler.gambleAmountTextRef, handler.gambleAmountVal, handler.amountSparkleAnimObj) = Amount(info, "Stake", "Gamble Amount", 0);
        (handler.winTextRef, handler.winVal, handler.winSparkleAnimObj) = Amount(info, "Win", "Gamble To Win", 300);

        handler.redCardObj = CardButton(panel, "RedCard", "red_text", "RED", new Color(0.78f, 0.12f, 0.16f, 1f), -300, handler.RedCardSelected);
        handler.blackCardObj = CardButton(panel, "BlackCard", "black_text", "BLACK", new Color(0.12f, 0.12f, 0.16f, 1f), 300, handler.BlackCardSelected);

        // An empty point without size, at the same place as the middle card.
        handler.cardSelectionParent = panel.AddChild("CardSelection").Anchored(Middle, Middle, Middle, new Vector2(0, 20), Vector2.Zero);
        var middle = panel.AddChild("MiddleCard").Anchored(Middle, Middle, Middle, new Vector2(0, 20), new Vector2(110, 154));
        // Enlarges 110 x 154 to about 198 x 277, which still fits between the info panel's foot at
        // 180 and the caption's top at -145. A history card, 55 x 77, is half the unscaled size.
        middle.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        handler.middleCardImage = middle.AddComponent<Image>();
        handler.middleCardImage.Sprite = red;
        // Only a picture: it must not catch clicks.
        handler.middleCardImage.RaycastTarget = false;

        handler.previousCardTextRef = SlotGameTemplates.Text(panel, "PreviousCards", "Previous Cards", 26, Caption);
        handler.previousCardTextRef.Owner.Anchored(Middle, Middle, Middle, new Vector2(0, -165), new Vector2(400, 40));
        handler.previousCardTextRef.Owner.SetActive(false);

        var strip = panel.AddChild("History").Anchored(Middle, Middle, Middle, new Vector2(0, -240), Vector2.Zero);
        handler.collectableImagesParent = strip;
        // The first slot is centred on the strip's own place and the rest run to the right by the
        // handler's cardWidth, so the sixth stands at 5 x cardWidth. They join previousCards in
        // that order, so the list index is the slot's position, and each starts hidden.
        for (var i = 0; i < HistorySlots; i++)
        {
            var slot = strip.AddChild("Card" + i.ToString(CultureInfo.InvariantCulture)).Anchored(Middle, Middle, Middle, new Vector2(handler.cardWidth * i, 0), new Vector2(55, 77));
            var image = slot.AddComponent<Image>();
            image.RaycastTarget = false;
            handler.previousCards.Add(image);
            slot.SetActive(false);
        }

        return panel;
    }

    private static SceneObject CardButton(SceneObject panel, string name, string key, string caption, Color colour, float x, Action onClick)
    {
        var card = panel.AddChild(name).Anchored(Middle, Middle, Middle, new Vector2(x, 20), new Vector2(220, 130));
        var image = card.AddComponent<Image>();
        image.Color = colour;
        card.AddButton(onClick, image);
        var label = SlotGameTemplates.Text(card, "Caption", caption, 44, Color.White);
        label.Owner.Stretch(8f);
        label.Owner.AddComponent<LocalizationIdentifier>().keyId = key;
        return card;
    }

    /// <summary>A caption, its amount and the amount's sparkle (a gold glow behind it, hidden).</summary>
    private static (Label Caption, Label Value, SceneObject Sparkle) Amount(SceneObject info, string name, string caption, float x)
    {
        var column = info.AddChild(name).Anchored(Middle, Middle, Middle, new Vector2(x, 0), new Vector2(290, 110));
        // Added before the texts so that it is drawn behind them. Its centre matches the amount's:
        // the value fills the lower 0.6 of 110 units, so its middle is 33 above the foot, which is
        // 22 below the column's centre.
        var sparkle = column.AddChild("Sparkle").Anchored(Middle, Middle, Middle, new Vector2(0, -22), new Vector2(270, 58));
        var glow = sparkle.AddComponent<Image>();
        // The expression copies the colour and changes only the alpha; the shared Gold stays as it
        // is.
        glow.Color = Gold with { A = 0.45f };
        glow.RaycastTarget = false;
        sparkle.SetActive(false);
        var title = SlotGameTemplates.Text(column, "Caption", caption, 26, Caption);
        title.Owner.StretchOver(new Vector2(0f, 0.55f), Vector2.One);
        var value = SlotGameTemplates.Text(column, "Value", MathExtensions.ToCurrency(0), 38, Color.White);
        value.Owner.StretchOver(Vector2.Zero, new Vector2(1f, 0.6f));
        return (title, value, sparkle);
    }

    private static SceneObject BuildLadderPanel(SceneObject holder)
    {
        var panel = holder.AddChild("LadderGamble").Anchored(Middle, Middle, Middle, PanelLandscape, new Vector2(PanelWidth, 640));
        panel.AddComponent<Image>().Color = Panel;
        var changer = PanelChanger(panel);
        // Must follow PanelChanger, which sets this scale to one. The value is the canvas's
        // smaller side over the layout width, 1080 / 1200 = 0.9.
        changer.potraitScale = new Vector3(0.9f, 0.9f, 1f);
        var handler = panel.AddComponent<LadderGambleUIHandler>();

        var viewport = panel.AddChild("Ladder").Anchored(Middle, Middle, Middle, new Vector2(-170, 0), new Vector2(560, 610));
        // Clips the rungs to the 560 x 610 viewport, since the ladder inside is moved as a whole
        // and can reach beyond it.
        viewport.AddComponent<RectMask>();
        handler.ladderParent = viewport;
        // The win rung's foot stands a little below the middle: the rungs it leads to show above it.
        var foot = new Vector2(0.5f, 0.35f);
        // The pivot is the ladder's top edge, so at position zero all rungs hang below the foot
        // line, 0.35 x 610 = 213.5 above the viewport's bottom. Rung i's foot is then (9 - i) x
        // yFactor under the line; raising the ladder by 6 x yFactor brings rung 3 to it.
        var ladder = viewport.AddChild("Rungs").Anchored(foot, foot, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520, handler.yFactor * LadderRungs));
        handler.parentRect = ladder.Transform;
        for (var i = 0; i < LadderRungs; i++)
        {
            // Rungs are placed by their foot, from the ladder's bottom up, and are 7 units lower
            // than the step, which leaves a gap of 7 between neighbours.
            var rung = ladder.AddChild("Rung" + i.ToString(CultureInfo.InvariantCulture))
                .Anchored(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, handler.yFactor * i), new Vector2(500, handler.yFactor - 7));
            // The negative margin lets the glow reach 6 units past the rung on each side, within
            // the gap of 7. The back is added after it and covers the rest, so only a rim shows.
            var glow = rung.AddChild("Glow").Stretch(-6f);
            glow.AddComponent<Image>().Color = Gold;
            glow.GetComponent<Image>()!.RaycastTarget = false;
            glow.SetActive(false);
            var back = rung.AddChild("Back").Stretch();
            var backImage = back.AddComponent<Image>();
            backImage.Color = i == LadderGambleUIHandler.MysteryRung ? new Color(0.36f, 0.16f, 0.5f, 1f) : new Color(0.14f, 0.2f, 0.36f, 1f);
            backImage.RaycastTarget = false;
            var amount = SlotGameTemplates.Text(rung, "Amount", string.Empty, 34, Color.White);
            amount.Owner.Stretch();
            // Added bottom first, so the list index is the rung's number.
            handler.ladderObjs.Add(rung);
        }

        var buttons = panel.AddChild("Buttons").Anchored(Middle, Middle, Middle, new Vector2(300, 0), new Vector2(200, 560));
        // Both orientations get the same place, because in portrait the panel is moved and scaled
        // as a whole and its inside is not laid out again.
        handler.gambleButton = SlotGameTemplates.Button(buttons, "Gamble", "gamble_text", "Gamble", Gold, new Vector2(0, 180), new Vector2(0, 180), 170);
        handler.collectButton = SlotGameTemplates.Button(buttons, "Collect", "collect_text", "Collect", Gold, Vector2.Zero, Vector2.Zero, 170);
        handler.partialButton = SlotGameTemplates.Button(buttons, "HalfCollect", "half_collect_text", "Half Collect", Gold, new Vector2(0, -180), new Vector2(0, -180), 170);
        handler.gambleButton.OnClick.AddListener(handler.OnGambleClick);
        handler.collectButton.OnClick.AddListener(handler.OnCollectAction);
        handler.partialButton.OnClick.AddListener(handler.OnPartialCollectAction);
        return panel;
    }

    /// <summary>The panels' place in either orientation; the width it holds is the one the portrait scale is taken against.</summary>
    private static TransformChanger PanelChanger(SceneObject panel)
    {
        var changer = panel.AddComponent<TransformChanger>();
        changer.canChangeAnchor = false;
        changer.canChangeSizeDelta = false;
        changer.landscapePosition = PanelLandscape;
        changer.potraitPosition = PanelPortrait;
        changer.landscapeScale = Vector3.One;
        changer.potraitScale = Vector3.One;
        // Not applied as a size, since size changes are off: the panel stays 960 wide, and 1200
        // adds a margin of 120 on each side.
        changer.landscapeSizeDelta = new Vector2(PanelLayoutWidth, panel.Transform.SizeDelta.Y);
        return changer;
    }

    /// <summary>A centred rectangle with a place and a size for each orientation.</summary>
    private static void PlaceSized(SceneObject target, Vector2 landscape, Vector2 portrait, Vector2 landscapeSize, Vector2 portraitSize)
    {
        var t = target.Transform;
        t.AnchorMin = Middle;
        t.AnchorMax = Middle;
        // The landscape values are set at once, so the rectangle has a valid place before the
        // changer acts. Unlike the panels, it is resized between orientations and never scaled.
        t.SizeDelta = landscapeSize;
        t.AnchoredPosition = landscape;
        var changer = target.AddComponent<TransformChanger>();
        changer.canChangeAnchor = false;
        changer.canChangeScale = false;
        changer.landscapePosition = landscape;
        changer.potraitPosition = portrait;
        changer.landscapeSizeDelta = landscapeSize;
        changer.potraitSizeDelta = portraitSize;
    }
}
