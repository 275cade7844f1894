using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The wheel view and the result pieces: the rectangle the wheel is built into, the result picture
/// with the three neighbour numbers on its middle pockets, the coloured result number, the win
/// panel, and the history row of the last five results with its entry template.
/// </summary>
internal static partial class RouletteScreenBuilder
{
    /// <summary>The wheel view's rectangle the wheel is built into, by its name under the wheel panel.</summary>
    public const string WheelHolderName = "Wheel";

    /// <summary>The number background pictures and the win panel's.</summary>
    public const string RedNumberSprite = "number_bg_red";
    public const string BlackNumberSprite = "number_bg_black";
    public const string ZeroNumberSprite = "number_bg_zero";
    public const string WinPanelSprite = "win_panel";

    /// <summary>A history entry's size; entries sit <see cref="RouletteUIManager._offSetValue"/> apart.</summary>
    public const float HistoryEntrySize = 80f;

    /// <summary>The result picture's size, and its neighbour texts' centres on it (pockets 2, 3 and 4 of five).</summary>
    private static readonly Vector2 ResultPictureSize = new(520, 190);
    private static readonly Vector2[] NeighbourCentres = [new(-86, 9), new(0, 15), new(86, 9)];

    private static void BuildWheelView(SceneObject canvas, RouletteUIManager screen, Art art)
    {
        screen.blackNumberBG = art.Get(BlackNumberSprite);
        screen.redNumberBG = art.Get(RedNumberSprite);
        screen.zeroNumberBG = art.Get(ZeroNumberSprite);

        var panel = canvas.AddChild("WheelPanel").Stretch();
        Moves(panel, Stretched, Stretched);
        screen.wheelPanel = panel;

        // The tilted wheel is foreshortened to about 0.6 of its height, so it is drawn larger than its rectangle.
        var wheel = panel.AddChild(WheelHolderName);
        var turn = Moves(wheel, new(Centre, Centre, Centre, new(-330, 10), new(RouletteWheelTemplate.Size, RouletteWheelTemplate.Size)), new(Centre, Centre, Centre, new(0, 200), new(RouletteWheelTemplate.Size, RouletteWheelTemplate.Size)));
        turn.canChangeScale = true;
        turn.landLocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        turn.localScale = new Vector3(1.3f, 1.3f, 1.3f);
        wheel.Transform.LocalScale = turn.landLocalScale;

        var side = panel.AddChild("WheelSideImage");
        screen.wheelSideImage = side.AddImage(Color.White with { A = 0f }, null, raycastTarget: false);
        Moves(side, new(Centre, Centre, Centre, new(470, 260), ResultPictureSize), new(Centre, Centre, Centre, new(0, -300), ResultPictureSize));
        screen.leftNumberText = NeighbourText(side, "LeftNumber", NeighbourCentres[0]);
        screen.middleNumberText = NeighbourText(side, "MiddleNumber", NeighbourCentres[1]);
        screen.rightNumberText = NeighbourText(side, "RightNumber", NeighbourCentres[2]);
        side.SetActive(false);

        var result = panel.AddChild("ResultNumberBG");
        screen.numberBG = result.AddImage(new Color(1f, 1f, 1f, 0f), screen.blackNumberBG, raycastTarget: false);
        screen.rectTransNumberBG = result.Transform;
        result.Transform.LocalScale = Vector3.Zero;
        Moves(result, new(Centre, Centre, Centre, new(470, 30), new(220, 220)), new(Centre, Centre, Centre, new(-270, -560), new(220, 220)));
        screen.numberText = result.AddChild("Number").Stretch().AddLabel(string.Empty, 110);
        screen.numberText.RaycastTarget = false;

        var win = panel.AddChild("WinAmountPanel");
        var winImage = win.AddImage(new Color(1f, 1f, 1f, 0f), art.Get(WinPanelSprite) ?? art.Panel, raycastTarget: false);
        winImage.Type = ImageType.Sliced;
        screen.winAmountPanel = win.Transform;
        win.Transform.LocalScale = Vector3.Zero;
        Moves(win, new(Centre, Centre, Centre, new(470, -200), new(520, 190)), new(Centre, Centre, Centre, new(150, -560), new(520, 190)));
        screen.winAmountText = win.AddChild("WinAmount").Stretch(12).AddLabel(string.Empty, 50, color: Color.White with { A = 0f });
        screen.winAmountText.RaycastTarget = false;
        win.SetActive(false);
        panel.SetActive(false);
    }

    /// <summary>The history row on the canvas, and its hidden entry template beside it.</summary>
    private static void BuildResultHistory(SceneObject canvas, RouletteUIManager screen)
    {
        var history = canvas.AddChild("ResultHistory");
        var size = new Vector2((RouletteUIManager.HistoryLength * 130) + 20, HistoryEntrySize);
        // Portrait has room only in the top bar, beside the menu button.
        var place = Moves(history, new(TopLeft, TopLeft, TopLeft, new(30, -128), size), new(TopLeft, TopLeft, TopLeft, new(460, -30), size));
        place.canChangeScale = true;
        place.landLocalScale = Vector3.One;
        place.localScale = new Vector3(0.65f, 0.65f, 1f);
        screen.resultHudParent = history.Transform;

        // The newest entry is placed one step left of the row's start; the step right brings it in.
        var template = canvas.AddChild("ResultDisplayTemplate").Anchored(Left, Left, Left, new(-130, 0), new(HistoryEntrySize, HistoryEntrySize));
        template.AddImage(Color.White, screen.blackNumberBG, raycastTarget: false);
        screen.resultedText = template.AddChild("Number").Stretch().AddLabel(string.Empty, 40);
        screen.resultedText.RaycastTarget = false;
        template.SetActive(false);
        screen.resultDisplayObject = template;
    }

    private static Label NeighbourText(SceneObject picture, string name, Vector2 centre)
    {
        var label = picture.AddChild(name).Anchored(Centre, Centre, Centre, centre, new(80, 60)).AddLabel(string.Empty, 40, color: Color.White with { A = 0f });
        label.RaycastTarget = false;
        return label;
    }
}
