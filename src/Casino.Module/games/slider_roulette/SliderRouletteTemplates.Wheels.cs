/*
 * Builds the main wheels, the summary panel shown over the 37-pocket wheel, and the strip of past
 * results. BuildWheel must run before BuildSummary, because the summary is made a child of that
 * wheel's object and is hidden along with it. The builders create the pieces in drawing order,
 * from shadows up to the ball or text, and then pass them to RouletteWheel, SpinResultPanelView
 * and ResultNumberView, which do the later moving and filling.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>The wheels, the 37-pocket result summary and the history strip.</summary>
public static partial class SliderRouletteTemplates
{
    /// <summary>
    /// Makes a container with an inner visual object that carries the RouletteWheel component and
    /// all the pictures. The container is what the caller places and switches, and it starts 900
    /// units above the parent's centre. The pocket count must be above zero because it divides the
    /// circle.
    /// </summary>
    private static void BuildWheel(SceneObject parent, ContentBundle bundle, string name, int pockets, string ringSprite, out SceneObject container, out RouletteWheel wheel)
    {
        container = Box(parent, name, new Vector2(0, 900), new Vector2(WheelDesignSize, WheelDesignSize));
        var visual = Box(container, WheelVisualName, Vector2.Zero, new Vector2(WheelDesignSize, WheelDesignSize));
        var ringShadow = Box(visual, "NumbersShadow", new Vector2(6, -8), new Vector2(WheelDesignSize + 24, WheelDesignSize + 24));
        ringShadow.AddImage(sprite: Sprite(bundle, "wheel_shadow"), raycastTarget: false);
        var ring = Box(visual, "Numbers", Vector2.Zero, new Vector2(WheelDesignSize, WheelDesignSize));
        ring.AddImage(sprite: Sprite(bundle, ringSprite), raycastTarget: false);
        var handleShadow = Box(visual, "HandleShadow", new Vector2(5, -7), new Vector2(190, 190));
        handleShadow.AddImage(sprite: Sprite(bundle, "wheel_shadow"), raycastTarget: false);
        var handle = Box(visual, "Handle", Vector2.Zero, new Vector2(170, 170));
        handle.AddImage(sprite: Sprite(bundle, "wheel_handle"), raycastTarget: false);
        // A pivot without size at the wheel's centre: turning it carries the ball round, while the
        // ball's own y is its distance from the centre, starting at MAX_POSITION.
        var pivot = Box(visual, "BallPivot", Vector2.Zero, Vector2.Zero);
        var ball = Box(pivot, "Ball", new Vector2(0, RouletteWheel.MAX_POSITION), new Vector2(22, 22));
        ball.AddImage(sprite: Sprite(bundle, "ball"), raycastTarget: false);

        wheel = visual.AddComponent<RouletteWheel>();
        wheel.noOfNumbers = pockets;
        // Degrees per pocket: about 9.73 for 37 pockets and 27.69 for 13. The float literal keeps
        // the fraction, which whole-number division would drop, and the error would add up round
        // the ring.
        wheel.angleOffset = 360f / pockets;
        wheel.numbersTransform = ring.Transform;
        wheel.numbersShadowTransform = ringShadow.Transform;
        wheel.handleTransform = handle.Transform;
        wheel.handleShadowTransform = handleShadow.Transform;
        wheel.ballPivotTransform = pivot.Transform;
        wheel.ballRectTransform = ball.Transform;
        // Any wheel other than the 37-pocket one starts hidden, so the European wheel is the
        // default until the game is known.
        if (pockets != 37)
        {
            container.SetActive(false);
        }
    }

    private static SpinResultPanelView BuildSummary(SceneObject wheel36, ContentBundle bundle, RouletteTableController controller)
    {
        var panel = Box(wheel36, "SpinResultPanel", Vector2.Zero, new Vector2(600, 270));
        panel.AddImage(new Color(0.05f, 0.09f, 0.07f, 1f));
        // Zero scale keeps the panel unseen but active, ready to be grown by whoever shows it.
        panel.Transform.LocalScale = Vector3.Zero;
        var view = panel.AddComponent<SpinResultPanelView>();
        view.tableController = controller;

        // The small wheel: the ball rides on the ring, which turns the result to the top.
        var mini = Box(panel, "MiniWheel", new Vector2(-228, 72), new Vector2(110, 110));
        mini.AddImage(sprite: Sprite(bundle, "wheel_ring_37"), raycastTarget: false);
        var ballPivot = Box(mini, "BallPivot", Vector2.Zero, Vector2.Zero);
        var ball = Box(ballPivot, "Ball", new Vector2(0, 33), new Vector2(9, 9));
        ball.AddImage(sprite: Sprite(bundle, "ball"), raycastTarget: false);
        ball.SetActive(false);
        view.wheelTransform = mini.Transform;
        // The view's ballTransform is the pivot, so rotating it moves the ball along the ring;
        // ballObj is the ball itself, which starts hidden and is switched separately.
        view.ballTransform = ballPivot.Transform;
        view.ballObj = ball;

        view.evenOrOddText = Text(panel, "EvenOrOdd", string.Empty, 17, new Vector2(-245, -2), new Vector2(90, 22), TextAnchor.MiddleLeft);
        view.dozenText = Text(panel, "Dozen", string.Empty, 17, new Vector2(-245, -25), new Vector2(90, 22), TextAnchor.MiddleLeft);
        view.eighteenResultText = Text(panel, "Half", string.Empty, 17, new Vector2(-245, -48), new Vector2(90, 22), TextAnchor.MiddleLeft);
        var colour = Box(panel, "Colour", new Vector2(-180, -25), new Vector2(28, 28));
        view.blackOrRedImage = colour.AddImage(Color.White, raycastTarget: false);

        // Eight cells of 34 with seven gaps of 3 take 293 of the 300 width. The side lists have
        // one column each: seven cells of 26 with their gaps fill the left height of 200, and
        // eight of 22 take 197 on the right.
        view.middleScrollContent = Content(panel, "MiddleContent", new Vector2(-10, 10), new Vector2(300, 150), new Vector2(34, 30), 8);
        view.leftScrollContent = Content(panel, "LeftContent", new Vector2(184, 35), new Vector2(70, 200), new Vector2(66, 26), 1);
        view.rightScrollContent = Content(panel, "RightContent", new Vector2(258, 35), new Vector2(74, 200), new Vector2(70, 22), 1);

        var templates = new SceneObject("CellTemplates", panel);
        // Both model cells are hidden by their inactive parent and not by their own state, so a
        // copy placed under an active parent shows at once.
        templates.SetActive(false);
        view.individualObject = Cell(templates, "IndividualCell", new Vector2(34, 30), 16);
        view.combinationObject = Cell(templates, "CombinationCell", new Vector2(66, 22), 12);
        return view;
    }

    /// <summary>
    /// Makes an empty grid with a fixed column count, so further cells wrap into new rows and the
    /// grid sets their size and place.
    /// </summary>
    private static SceneObject Content(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cell, int columns)
    {
        var content = Box(parent, name, position, size);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(3, 3);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return content;
    }

    /// <summary>
    /// Builds a cell and fills the three fields that SelectedNumberCell paints.
    /// </summary>
    private static SceneObject Cell(SceneObject parent, string name, Vector2 size, float fontSize)
    {
        var cell = Box(parent, name, Vector2.Zero, size);
        // The glow comes before the background and reaches 3 units past the cell, so when switched
        // on it shows only as a gold rim.
        var glow = new SceneObject("Glow", cell).Stretch(-3).AddImage(Gold, raycastTarget: false);
        glow.Owner.SetActive(false);
        var background = new SceneObject("Background", cell).Stretch().AddImage(new Color(0.2f, 0.2f, 0.2f, 1f), raycastTarget: false);
        var text = new SceneObject("Text", cell).Stretch(2).AddLabel(string.Empty, fontSize, TextAnchor.MiddleCenter, Color.White);
        text.RaycastTarget = false;
        var view = cell.AddComponent<SelectedNumberCell>();
        view.backGround = background;
        view.numberText = text;
        view.glowObject = glow.Owner;
        return cell;
    }

    private static void BuildHistory(SceneObject canvas)
    {
        // The strip is placed by its centre, so half its height is added to the bar's height to
        // bring its top edge level with the bar's lower edge.
        var strip = Box(canvas, "History", new Vector2(0, -TopHudHeight - (HistoryHeight / 2)), new Vector2(13 * 46, HistoryHeight), new Vector2(0.5f, 1f));
        strip.AddImage(new Color(0.02f, 0.04f, 0.03f, 1f), raycastTarget: false);
        var layout = strip.AddComponent<HorizontalLayoutGroup>();
        // The layout shares the width equally: 598 less 12 of padding and 24 of gaps leaves about
        // 43 for each of the 13 labels.
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.Padding = new RectOffset(6, 6, 2, 2);
        layout.Spacing = 2;
        var view = strip.AddComponent<ResultNumberView>();
        for (var i = 0; i < 13; i++)
        {
            var label = new SceneObject("Result" + i.ToString(CultureInfo.InvariantCulture), strip).AddLabel(string.Empty, 22, TextAnchor.MiddleCenter, Color.White);
            label.RaycastTarget = false;
            // List order matches the order on the strip, so index 0 is the first label in the row.
            // The labels start empty, and the view fills them.
            view.resultNumberTextList.Add(label);
        }
    }
}
