using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The racetrack view's betting pieces: one number spot per pocket in wheel order around the
/// stadium, the three sector texts with their table spots, and the neighbour-count buttons. The
/// racetrack is laid out in its landscape frame and turned a quarter for portrait, like the table.
/// </summary>
internal static partial class RouletteScreenBuilder
{
    /// <summary>The racetrack's portrait scale: its 1400 long side fills about 1200 of the portrait canvas.</summary>
    public const float PortraitRacetrackScale = 0.86f;

    /// <summary>Where the racetrack's centre lies on the canvas in each shape.</summary>
    private static readonly Vector2 RacetrackLandCentre = new(0f, 60f);
    private static readonly Vector2 RacetrackPortCentre = new(0f, -20f);

    private static void BuildRacetrack(RouletteUIManager screen, Art art, bool american)
    {
        var track = screen.neighborsPanel?.Owner;
        var panel = screen.neighboursPanel;
        var grid = screen.numbersGridPanel;
        if (track == null || panel == null || grid == null || RouletteLayouts.Load(american) is not { wheelOrder: { Count: > 0 } order })
        {
            return;
        }

        var size = new Vector2(RacetrackLayout.Width, RacetrackLayout.Height);
        track.Transform.SizeDelta = size;
        if (track.GetComponent<TransformChangeHelper>() is { } turn)
        {
            turn.landSizeDelta = turn.sizeDelta = size;
            turn.canChangeRotation = turn.canChangeScale = true;
            turn.landRotation = Vector3.Zero;
            turn.rotation = RouletteUIManager.PortraitTableRotation;
            turn.landLocalScale = Vector3.One;
            turn.localScale = new Vector3(PortraitRacetrackScale, PortraitRacetrackScale, 1f);
        }

        // A racetrack bet around the zero mirrors onto the layout's own zero spots.
        screen.zeroChipParent = FindSpot(grid, [0]) ?? screen.zeroChipParent;
        if (american)
        {
            screen.zeroZeroChipParent = FindSpot(grid, [NeighboursSelectedNumbers.DoubleZero]) ?? screen.zeroZeroChipParent;
        }

        var wheel = track.AddComponent<NeighboursSelectedNumbers>();
        wheel.allNumbers = [.. order];
        wheel.totalCount = order.Count;
        wheel.totalIndex = order.Count - 1;
        var listener = track.AddComponent<ButtonListener>();
        listener.allSelectedNumbers = wheel;
        screen.allNumbersIndexWise = wheel;

        for (var i = 0; i < order.Count; i++)
        {
            NumberSpot(track, listener, wheel, art, order[i], i, order.Count);
        }

        var sorted = track.AddComponent<SortedBetIds>();
        sorted.selectedNumbersForVoisin = SectorSpots(grid, RacetrackLayout.Voisin, american);
        sorted.selectedNumbersForOrphelin = SectorSpots(grid, RacetrackLayout.Orphelin, american);
        sorted.selectedNumbersForTier = SectorSpots(grid, RacetrackLayout.Tier, american);
        screen.allBetIds = sorted;

        // The sector texts lie over the picture's captions but outside the turned racetrack, so their
        // chips stand upright in both shapes; they have a racetrack listener of their own.
        var texts = panel.AddChild("SectorTexts").Stretch();
        var textListener = texts.AddComponent<ButtonListener>();
        textListener.allSelectedNumbers = wheel;
        SectorSpot(screen.viosnsTextObject, texts, textListener, RacetrackLayout.Voisin, sorted.selectedNumbersForVoisin);
        SectorSpot(screen.orphinesTextObject, texts, textListener, RacetrackLayout.Orphelin, sorted.selectedNumbersForOrphelin);
        SectorSpot(screen.tierTextObject, texts, textListener, RacetrackLayout.Tier, sorted.selectedNumbersForTier);

        NeighbourCounts(panel, wheel, art);
    }

    /// <summary>The layout spot covering exactly <paramref name="numbers"/>.</summary>
    private static SceneObject? FindSpot(SceneObject grid, int[] numbers)
    {
        foreach (var child in grid.Children)
        {
            if (child.GetComponent<RouletteSelectedNumbers>() is { } spot && spot.selectedNumbers.Count == numbers.Length
                && numbers.All(spot.selectedNumbers.Contains))
            {
                return child;
            }
        }

        return null;
    }

    private static List<RouletteSelectedNumbers> SectorSpots(SceneObject grid, int type, bool american)
    {
        var spots = new List<RouletteSelectedNumbers>();
        foreach (var numbers in RacetrackLayout.Sector(type, american))
        {
            if (FindSpot(grid, numbers)?.GetComponent<RouletteSelectedNumbers>() is { } spot)
            {
                spots.Add(spot);
            }
            else
            {
                Log.Error("RouletteScreenBuilder: no layout spot covers " + string.Join("-", numbers) + " for sector " + type);
            }
        }

        return spots;
    }

    /// <summary>A pocket's spot, named by its number ("00" for the double zero), with its highlight ring.</summary>
    private static void NumberSpot(SceneObject track, ButtonListener listener, NeighboursSelectedNumbers wheel, Art art, int number, int index, int count)
    {
        var name = number == NeighboursSelectedNumbers.DoubleZero ? NeighboursSelectedNumbers.DoubleZeroName : number.ToString(CultureInfo.InvariantCulture);
        var centre = RacetrackLayout.NumberCentre(index, count);
        var spotObject = track.AddChild(name).Anchored(TopLeft, TopLeft, Centre, new(centre.X, -centre.Y), new(RacetrackLayout.SpotSize, RacetrackLayout.SpotSize));
        spotObject.AddImage(Clear);
        var ring = spotObject.AddChild("Highlight").Stretch(-4);
        var cell = ring.AddComponent<OnBetPlaced>();
        cell.buttonNumber = number;
        cell.highlightImage = ring.AddImage(Gold with { A = 0f }, art.Button, raycastTarget: false);

        var click = spotObject.AddComponent<RacetrackButton>();
        click.kind = RacetrackButton.Kind.Number;
        click.value = index;
        click.neighbours = wheel;
        spotObject.AddButton(target: null).OnClick.AddListener(click.Click);

        var spot = spotObject.AddComponent<RouletteSelectedNumbers>();
        spot.buttonListener = listener;
        spot.betId = (int)RouletteBetType.STRAIGHT;
        spot.rectTrans = spotObject.Transform;
        spot.selectedNumbers = [number];
        spot.showNeighbourButtonTapHighlight = true;
    }

    /// <summary>A sector text over its caption in the racetrack picture; its numbers are the group's, its highlight shows them.</summary>
    private static void SectorSpot(SceneObject? holder, SceneObject texts, ButtonListener listener, int type, List<RouletteSelectedNumbers> group)
    {
        if (holder == null)
        {
            return;
        }

        holder.SetParent(texts, false);
        holder.Name = RacetrackLayout.SectorSpotNames[type];

        // The caption's centre, from the racetrack's centre: across in landscape, down the turned racetrack in portrait.
        var (x, _, width, _) = RacetrackLayout.SectorRect(type);
        var across = x + (width / 2f) - (RacetrackLayout.Width / 2f);
        Moves(
            holder,
            new(Centre, Centre, Centre, RacetrackLandCentre + new Vector2(across, 0f), new(width - 40f, 170f)),
            new(Centre, Centre, Centre, RacetrackPortCentre + new Vector2(0f, -across * PortraitRacetrackScale), new(260f, 220f)));
        holder.AddImage(Clear);
        var click = holder.AddComponent<RacetrackButton>();
        click.kind = RacetrackButton.Kind.Sector;
        click.value = type;
        click.listener = listener;
        holder.AddButton(target: null).OnClick.AddListener(click.Click);

        var numbers = group.SelectMany(static s => s.selectedNumbers).Distinct().Order().ToList();
        var spot = holder.AddComponent<RouletteSelectedNumbers>();
        spot.buttonListener = listener;
        spot.rectTrans = holder.Transform;
        spot.neighbourNumbers = numbers;
        spot.selectedNumbers = [.. numbers];
        spot.specialNeighbourButtonTapHighlight = true;
    }

    /// <summary>The neighbour-count buttons 1 to 4 under their caption, beside the racetrack in both shapes.</summary>
    private static void NeighbourCounts(SceneObject panel, NeighboursSelectedNumbers wheel, Art art)
    {
        var holder = panel.AddChild("NeighboursCount");
        Moves(holder, new(Right, Right, Right, new(-10, 60), new(190, 560)), new(Right, Right, Right, new(-10, -20), new(200, 560)));
        var caption = holder.AddChild("Caption").Anchored(TopLeft, TopRight, Top, Vector2.Zero, new(0, 110)).AddLabel("neighbours_count_text", 28, color: Cream);
        caption.Wrap = true;
        caption.RaycastTarget = false;
        Caption(caption, "neighbours_count_text");
        for (var count = 1; count <= 4; count++)
        {
            var button = holder.AddChild(count.ToString(CultureInfo.InvariantCulture)).Anchored(Top, Top, Top, new(0, -120 - ((count - 1) * 110)), new(150, 96));
            var click = button.AddComponent<RacetrackButton>();
            click.kind = RacetrackButton.Kind.NeighbourCount;
            click.value = count;
            click.neighbours = wheel;
            var caption2 = CaptionButton(button, art, null, Gold, 44);
            caption2.OnClick.AddListener(click.Click);
            button.FindChild("Caption")!.GetComponent<Label>()!.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
