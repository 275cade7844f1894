using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>The round's books of placements and covered numbers, the number highlights and the coverage bar.</summary>
public sealed partial class RouletteManager
{
    /// <summary>Every number of every placement of the round, once per placement (a number covered twice is listed twice).</summary>
    public List<int> selectedNumbers = [];

    /// <summary>The distinct numbers covered; its count drives the coverage bar.</summary>
    public List<int> totalNumbersCovered = [];

    /// <summary>One entry per placement: the numbers it covered (undo pops it).</summary>
    public Stack<List<int>> selectedNumbersList = new();

    /// <summary>The coverage percentage last shown.</summary>
    public int prevProgressCount;

    /// <summary>Highlight and un-highlight one number cell.</summary>
    public List<Action<int>> onBetPlaced = [];
    public List<Action<int>> onResetBetPlaced = [];

    /// <summary>Names of spots whose highlight uses their neighbour numbers.</summary>
    public List<int> neighbourBetNumberIds = [];

    /// <summary>The spot under the pointer and the spot where the press began.</summary>
    public SceneObject? lastEnteredObject;
    public SceneObject? pointerDownObject;

    /// <summary>The bets on the table were put there by rebet.</summary>
    public bool IsPlacedRebet;

    /// <summary>Books a placement that passed both checks: its numbers, their highlights a frame later, the coverage bar and the undo button.</summary>
    public void BetPlacedOn(SceneObject spotObject)
    {
        if (spotObject.GetComponent<RouletteSelectedNumbers>() is { } spot)
        {
            var own = spot.neighbourNumbers.Count == 0;
            var numbers = own ? spot.selectedNumbers : spot.neighbourNumbers;
            selectedNumbersList.Push([.. numbers]);
            foreach (var number in numbers)
            {
                selectedNumbers.Add(number);
                if (own)
                {
                    StartRoutine(HighlightNextFrame(number));
                }

                if (!totalNumbersCovered.Contains(number))
                {
                    totalNumbersCovered.Add(number);
                }
            }
        }

        UpdateProgressBar(false, false);
        var helper = orientationHelper;
        var undo = uiManager?.IsLandscape ?? true ? helper?.landUndoObject : helper?.portUndoObject;
        undo?.SetActive(true);
    }

    /// <summary>Highlights the numbers of a spot (its neighbour numbers for the listed group spots).</summary>
    public void SetHighlightView(SceneObject? spotObject) => Raise(onBetPlaced, NumbersOf(spotObject));

    /// <summary>Takes the highlight off the numbers of a spot.</summary>
    public void ResetHighlightView(SceneObject? spotObject) => Raise(onResetBetPlaced, NumbersOf(spotObject));

    public void SetHighLightViewForNeighBours(List<int>? numbers) => Raise(onBetPlaced, numbers);

    public void ResetHighLightViewForNeighBours(List<int>? numbers) => Raise(onResetBetPlaced, numbers);

    /// <summary>
    /// The coverage bar: its width tweens to the share of numbers covered in 0.7 s and its text
    /// counts to the new percentage (down to 0 after a spin); the clear and undo buttons and
    /// captions follow whether anything is covered.
    /// </summary>
    public void UpdateProgressBar(bool bSpinCompleted, bool bRebet)
    {
        var screen = uiManager;
        var ratio = totalNumbers > 0 ? totalNumbersCovered.Count / (float)totalNumbers : 0f;
        var percent = (int)Math.Round(ratio * 100.0, MidpointRounding.ToEven);
        var step = Math.Abs(percent - prevProgressCount);
        var bar = screen?.betProgressBar;
        if (bSpinCompleted)
        {
            ScaleBar(bar, 0f);
            StartRoutine(Count(prevProgressCount, prevProgressCount, downward: true));
        }
        else if (ratio > 1f)
        {
            SetProgressText("100%");
        }
        else
        {
            ScaleBar(bar, ratio);
            StartRoutine(bRebet
                ? Count(prevProgressCount, 0, downward: false)
                : Count(step, prevProgressCount, downward: percent < prevProgressCount));
        }

        prevProgressCount = percent;
        var enabled = totalNumbersCovered.Count > 0;
        if (screen == null)
        {
            return;
        }

        screen.IsSpinWheelWithBets = enabled;
        var colour = (screen.landClearText?.Color ?? Color.White) with { A = enabled ? 1f : 0.5f };
        foreach (var caption in (Label?[])[screen.landClearText, screen.landUndoText, screen.portClearText, screen.portUndoText])
        {
            if (caption != null)
            {
                caption.Color = colour;
            }
        }

        var helper = orientationHelper;
        foreach (var target in (SceneObject?[])[helper?.landClearObject, helper?.landUndoObject, helper?.portClearObject, helper?.portUndoObject])
        {
            if (target.IsAlive() && target.GetComponent<Button>() is { } button)
            {
                button.Interactable = enabled;
            }
        }
    }

    /// <summary>The coverage bar refreshed at the end of the frame.</summary>
    public void UpdateProgressBarWithDelay() => StartRoutine(AtEndOfFrame());

    private static void ScaleBar(RectTransform? bar, float x)
    {
        if (bar != null)
        {
            Tweens.Kill(bar);
            bar.ScaleX(x, 0.7f);
        }
    }

    private static void Raise(List<Action<int>> listeners, List<int>? numbers)
    {
        if (numbers is null)
        {
            return;
        }

        foreach (var number in numbers)
        {
            // A cell destroyed by its handler leaves the list while it is walked.
            for (var i = 0; i < listeners.Count; i++)
            {
                listeners[i](number);
            }
        }
    }

    private List<int>? NumbersOf(SceneObject? spotObject)
    {
        if (!spotObject.IsAlive() || spotObject.GetComponent<RouletteSelectedNumbers>() is not { } spot)
        {
            return null;
        }

        return spot.specialNeighbourButtonTapHighlight && int.TryParse(spotObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && neighbourBetNumberIds.Contains(id)
            ? spot.neighbourNumbers
            : spot.selectedNumbers;
    }

    private IEnumerator HighlightNextFrame(int number)
    {
        yield return null;
        if (!IsNeighborsIndividual)
        {
            Raise(onBetPlaced, [number]);
        }
    }

    private IEnumerator AtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        UpdateProgressBar(false, false);
    }

    /// <summary>Counts the percentage text from <paramref name="start"/> by <paramref name="count"/> in ten ticks of 0.04 s (fewer for a small count).</summary>
    private IEnumerator Count(int count, int start, bool downward)
    {
        yield return new WaitSeconds(0.008f);
        var perTick = count > 10 ? count / 10 : 0;
        var remainder = count > 10 ? count % 10 : 0;
        var ticks = 10;
        if (count < 10)
        {
            perTick = 1;
            ticks = count;
        }

        var value = start;
        for (var i = 0; i < ticks; i++)
        {
            yield return new WaitSeconds(0.04f);
            value += downward ? -perTick : perTick;
            if (uiManager?.progressText == null)
            {
                continue;
            }

            if (value <= 0)
            {
                SetProgressText("0%");
            }
            else if (downward)
            {
                SetProgressText(Percent(value - remainder));
            }
            else
            {
                SetProgressText(value + remainder > 100 ? "100%" : Percent(value + remainder));
            }
        }
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    private void SetProgressText(string text)
    {
        if (uiManager?.progressText is { } label)
        {
            label.Text = text;
        }
    }
}
