/*
 * Plays out the result once the wheel's stopped event arrives. The spots with bets are split into
 * winners and losers, copies of the losing chips fly away, copies of the winning chips fly in, and
 * the glow follows. The chips placed on the spots stay in chipObjectsDict throughout, hidden or
 * shown but not moved, so the same bets can be shown again or flown back later. Flights end in
 * delayed callbacks, and _winLooseAnimFlag tells the winners' callback whether the glow is still
 * wanted. StopGlow finds its chips through winobjects, so it has to run before ForgetWinners
 * empties that list.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The table at the end of a spin: the losing chips fly off the top of the screen, the winnings fly
/// in onto the winning spots, then the winning chips glow; after New game the winning chips fly
/// back to the chip button and the table is cleared.
/// </summary>
public sealed partial class RouletteTableController
{
    /// <summary>
    /// Twice the winners' flight, so with winners and losers on the table the glow starts at 0.5 s
    /// while the losing copies are still moving.
    /// </summary>
    public const float LoseFlightSeconds = 1f;
    public const float WinFlightSeconds = 0.5f;
    public const float GlowTurnSeconds = 1.4f;
    public static readonly Color MiniWinGlow = new(1f, 0.8f, 0.25f, 1f);

    /// <summary>The last result.</summary>
    public int number = -1;

    /// <summary>The world point at the top centre of the screen, where losing chips go and winnings come from.</summary>
    public Vector3 looseTargetPos;

    public List<SceneObject> winobjects = [];
    /// <summary>
    /// The flying copies of winning chips, not the chips that were placed.
    /// </summary>
    public List<SceneObject> objects = [];
    /// <summary>
    /// The placed chips of the winning spots, in the order in which they later fly back.
    /// </summary>
    public List<SceneObject> _chipObjectsUnderWinObj = [];
    public List<SceneObject> chipsUnderLooseObjects = [];
    /// <summary>
    /// True from the wheel's stop until the glow is started or cancelled; the winners' landing
    /// callback glows only while it is set.
    /// </summary>
    public bool _winLooseAnimFlag;
    /// <summary>
    /// Position in _chipObjectsUnderWinObj of the next chip to fly back.
    /// </summary>
    public int _index;
    public int _count;

    /// <summary>True in the 13-pocket game.</summary>
    public bool IsMini => Globals.Instance is { isRoulette36: false };

    /// <summary>The spin button, held off while the winning chips fly back.</summary>
    public Button? spinButton;

    /// <summary>The chips of the winning spots fly back to the chip button, then the table is cleared.</summary>
    public void ReturnWinningChips()
    {
        if (IsMini)
        {
            ResultCellGlow(number)?.SetActive(false);
        }

        // With nothing to fly back the table is cleared at once and the spin button is left alone.
        if (_chipObjectsUnderWinObj.Count == 0)
        {
            OnClearAction(null, false);
            return;
        }

        if (spinButton != null)
        {
            spinButton.Interactable = false;
        }

        // The chips go one after another, each flight starting the next, so three chips at the
        // default tweenDuration of 0.3 s take about 0.9 s.
        _index = 0;
        _count = _chipObjectsUnderWinObj.Count;
        FlyNextWinningChip();
    }

    /// <summary>Every chip object on the table shows again (for a repeat or a double).</summary>
    public void ShowChipsAgain()
    {
        foreach (var spot in winobjects)
        {
            foreach (var chip in ChipObjectsOf(spot))
            {
                // Stops a return flight still under way on a winning chip.
                Tweens.Kill(chip.Transform);
            }
        }

        // Lowering the flag keeps a landing callback that is still waiting from starting the glow
        // over the new bets.
        _winLooseAnimFlag = false;
        foreach (var list in chipObjectsDict.Values)
        {
            foreach (var chip in list)
            {
                if (chip != null)
                {
                    chip.SetActive(true);
                }
            }
        }
    }

    /// <summary>The glow stops: the winning chips' glows and the mini table's result cell go dark.</summary>
    public void StopGlow()
    {
        foreach (var spot in winobjects)
        {
            foreach (var chip in ChipObjectsOf(spot))
            {
                if (chip.ChildCount > 0)
                {
                    var glow = chip.GetChild(0);
                    // The endless turn is killed before the angle is reset, as a running tween
                    // would write the angle again.
                    Tweens.Kill(glow.Transform);
                    glow.Transform.LocalEulerAngles = Vector3.Zero;
                    glow.SetActive(false);
                }
            }
        }

        // The result cell goes dark on both tables: a 37-pocket cell lit for a round without
        // winners would otherwise stay lit into the next round.
        ResultCellGlow(number)?.SetActive(false);
    }

    /// <summary>Forgets the round's winners.</summary>
    public void ForgetWinners()
    {
        winobjects.Clear();
        objects.Clear();
        _chipObjectsUnderWinObj.Clear();
    }

    protected override void OnEnable()
    {
        RouletteWheel.OnRouletteWheelStopped += OnRouletteWheelStopped;
        looseTargetPos = ScreenTopCentre();
    }

    /// <summary>
    /// The event is static, so a table that stayed subscribed would be kept alive and called after
    /// being disabled.
    /// </summary>
    protected override void OnDisable() => RouletteWheel.OnRouletteWheelStopped -= OnRouletteWheelStopped;

    private void OnRouletteWheelStopped(int result)
    {
        // The wheel reports -1 when no winning number was set; the previous round's lists and
        // number then stay as they are.
        if (result == -1)
        {
            return;
        }

        looseTargetPos = ScreenTopCentre();
        _winLooseAnimFlag = true;
        number = result;
        winobjects.Clear();
        objects.Clear();
        _chipObjectsUnderWinObj.Clear();
        chipsUnderLooseObjects.Clear();
        // Without bets there is nothing to fly, and only the mini table lights its result cell.
        if (betOnNumObjects.Count == 0)
        {
            if (IsMini)
            {
                ResultCellGlow(result)?.SetActive(true);
            }

            _winLooseAnimFlag = false;
            return;
        }

        var losers = new List<SceneObject>();
        foreach (var spot in betOnNumObjects)
        {
            // A spot without a numbers view counts as a loser. A spot covering 1, 2 and 3 wins on
            // 2 and loses on 0.
            var view = spot.GetComponent<RouletteNumbersView>();
            (view != null && view.selectedNumbers.Contains(result) ? winobjects : losers).Add(spot);
        }

        if (losers.Count == 0)
        {
            AnimateWinners();
            return;
        }

        foreach (var spot in losers)
        {
            foreach (var chip in ChipObjectsOf(spot))
            {
                // A copy flies and the placed chip is only hidden, so ShowChipsAgain can bring the
                // bet back.
                var copy = SceneObject.Instantiate(chip, spot);
                copy.Transform.AnchorMin = copy.Transform.AnchorMax = copy.Transform.Pivot = new Vector2(0.5f, 0.5f);
                // Set after the anchors and pivot, because changing those can shift where the copy
                // sits.
                copy.Transform.Position = chip.Transform.Position;
                copy.Transform.LocalScale = Vector3.One * 0.5f;
                copy.SetActive(true);
                chip.SetActive(false);
                chipsUnderLooseObjects.Add(copy);
            }

            // A result glow with this name lights as the losing chips leave, without waiting for
            // Glow.
            if (IsMini && ResultCellGlow(result) is { Name: "WinImage_0" } zeroGlow)
            {
                zeroGlow.SetActive(true);
            }
        }

        if (winobjects.Count > 0)
        {
            AnimateWinners();
        }
        else
        {
            // No winners are due to land, so the glow starts now instead of in a callback.
            _winLooseAnimFlag = false;
            Glow();
        }

        // The callback works on its own list, since the next stop clears chipsUnderLooseObjects.
        var flying = new List<SceneObject>(chipsUnderLooseObjects);
        foreach (var copy in flying)
        {
            copy.Transform.MoveTo(looseTargetPos, LoseFlightSeconds).SetTarget(copy.Transform);
        }

        Execution.Instance.Wait(LoseFlightSeconds, () =>
        {
            foreach (var copy in flying)
            {
                if (copy != null)
                {
                    SceneObject.Destroy(copy);
                }
            }
        }, false);
    }

    private void AnimateWinners()
    {
        foreach (var spot in winobjects)
        {
            foreach (var chip in ChipObjectsOf(spot))
            {
                var copy = SceneObject.Instantiate(chip, spot);
                copy.Transform.Position = looseTargetPos;
                copy.Transform.LocalScale = Vector3.One * 0.5f;
                copy.Transform.LocalRotation = chip.Transform.LocalRotation;
                // Glow looks for a child named ChipPlacedName; the different name keeps it from
                // choosing a copy.
                copy.Name = "WinChip";
                copy.SetActive(true);
                objects.Add(copy);
                _chipObjectsUnderWinObj.Add(chip);
            }
        }

        // A separate list again, so clearing objects before the landing does not leave copies
        // undestroyed.
        var copies = new List<SceneObject>(objects);
        foreach (var copy in copies)
        {
            GameUI.PlayClip("chipPlacement");
            // The parent is present because each copy was instantiated under its spot.
            var spot = copy.Parent!;
            copy.Transform.MoveTo(spot.Transform.Position, WinFlightSeconds).SetTarget(copy.Transform);
        }

        Execution.Instance.Wait(WinFlightSeconds, () =>
        {
            foreach (var copy in copies)
            {
                if (copy != null)
                {
                    SceneObject.Destroy(copy);
                }
            }

            // Checked at landing time, not at take-off, so ShowChipsAgain can cancel the glow
            // during the flight.
            if (_winLooseAnimFlag)
            {
                Glow();
            }

            _winLooseAnimFlag = false;
        }, false);
    }

    /// <summary>Without winners the result cell lights white; with winners each winning spot's first chip glows and turns.</summary>
    private void Glow()
    {
        var cell = ResultCellGlow(number);
        if (winobjects.Count == 0)
        {
            if (cell != null)
            {
                cell.SetActive(true);
                if (cell.GetComponent<Image>() is { } image)
                {
                    // White also removes the gold tint that a winning round on the mini table
                    // leaves on the same image.
                    image.Color = Color.White;
                }
            }

            return;
        }

        // With winners the 37-pocket table leaves its result cell alone and only the chips glow.
        if (IsMini && cell != null)
        {
            cell.SetActive(true);
            if (cell.GetComponent<Image>() is { } image)
            {
                image.Color = MiniWinGlow;
            }
        }

        foreach (var spot in winobjects)
        {
            // Only the first chip object turns, even where a second one sits above it.
            var chip = spot.Children.FirstOrDefault(c => c.Name == ChipPlacedName);
            if (chip is null || chip.ChildCount == 0)
            {
                continue;
            }

            var glow = chip.GetChild(0);
            glow.SetActive(true);
            // Each loop adds another 360 degrees, so the turn runs on without a jump until
            // StopGlow kills it by its target.
            glow.Transform.RotateLocal(new Vector3(0, 0, 360), GlowTurnSeconds, RotateMode.Beyond)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(glow.Transform);
        }
    }

    /// <summary>
    /// Flies one chip and calls itself on arrival; past the last chip it frees the spin button and
    /// clears the table.
    /// </summary>
    private void FlyNextWinningChip()
    {
        if (_index >= _chipObjectsUnderWinObj.Count)
        {
            if (spinButton != null)
            {
                spinButton.Interactable = true;
            }

            ForgetWinners();
            OnClearAction(null, false);
            return;
        }

        var chip = _chipObjectsUnderWinObj[_index];
        // Advanced before the flight, so both the arrival and the skip below go on to the
        // following chip.
        _index++;
        // A missing chip is skipped. Without a chip button to fly to, all are skipped and the
        // table is cleared at once.
        if (chip == null || _selectedChipCache == null)
        {
            FlyNextWinningChip();
            return;
        }

        chip.Transform.MoveTo(_selectedChipCache.Transform.Position, tweenDuration).SetTarget(chip.Transform).OnComplete(() =>
        {
            chip.SetActive(false);
            chip.Transform.AnchoredPosition = Vector2.Zero;
            FlyNextWinningChip();
        });
    }

    /// <summary>
    /// Spots are linked to their chips by name: a spot named "17" has its chips under key 17. A
    /// name that is not a number, or a key without chips, gives an empty result. The result is a
    /// new list, so callers do not walk the dictionary's own.
    /// </summary>
    private IEnumerable<SceneObject> ChipObjectsOf(SceneObject spot) =>
        int.TryParse(spot.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) && chipObjectsDict.TryGetValue(key, out var list)
            ? list.Where(static c => c != null).ToList()
            : [];

    /// <summary>The first child of the cell of number <paramref name="result"/> (its glow).</summary>
    private SceneObject? ResultCellGlow(int result)
    {
        // Covers the time before the first result, when number is still -1.
        if (result < 0 || spotsRoot == null)
        {
            return null;
        }

        var cell = spotsRoot.FindChild(result.ToString(CultureInfo.InvariantCulture));
        return cell is { ChildCount: > 0 } ? cell.GetChild(0) : null;
    }

    private Vector3 ScreenTopCentre()
    {
        var canvas = Owner.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return Vector3.Zero;
        }

        var rect = canvas.Transform.Rect;
        // The top centre in canvas space, turned into a world point. A rect with X -540, Y -960,
        // width 1080 and height 1920 gives (0, 960).
        return canvas.Transform.TransformPoint(new Vector3(rect.X + (rect.Width / 2f), rect.Y + rect.Height, 0));
    }
}
