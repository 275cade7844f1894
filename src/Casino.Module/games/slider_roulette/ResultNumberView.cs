/*
 * Listens for the wheel's stop event while enabled and writes each result into one of a fixed set
 * of labels, coloured and aligned by pocket. In the 13-pocket game a countdown picks the label
 * until it reaches 0; after that both games rotate. List order and sibling order must stay in
 * step, since rotation takes the last list entry as the oldest result.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The history strip: each result enters at the front. The 13-pocket strip first fills its texts
/// from the last to the first, then rotates like the 37-pocket one.
/// </summary>
public sealed class ResultNumberView : Component
{
    public static readonly Color Green = new(0.1f, 0.75f, 0.35f, 1f);
    public static readonly Color Red = new(0.95f, 0.25f, 0.25f, 1f);

    public List<Label> resultNumberTextList = [];
    public int maxIndexFor12 = 13;

    public static readonly int[] _redNumbers = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
    public static readonly int[] _redNumbersListOfRoulette12 = [1, 3, 5, 7, 9, 11];

    protected override void OnEnable() => RouletteWheel.OnRouletteWheelStopped += OnResult;

    protected override void OnDisable() => RouletteWheel.OnRouletteWheelStopped -= OnResult;

    public void OnResult(int result)
    {
        if (result < 0 || resultNumberTextList.Count == 0)
        {
            return;
        }

        var is36 = Globals.Instance?.isRoulette36 ?? true;
        Label label;
        // With 13 labels, the first result lowers the counter from 13 to 12 and fills the last
        // label, the thirteenth fills index 0, and the fourteenth rotates.
        if (!is36 && maxIndexFor12 >= 1)
        {
            maxIndexFor12--;
            if (maxIndexFor12 >= resultNumberTextList.Count)
            {
                return;
            }

            label = resultNumberTextList[maxIndexFor12];
        }
        else
        {
            label = resultNumberTextList[^1];
            resultNumberTextList.RemoveAt(resultNumberTextList.Count - 1);
            resultNumberTextList.Insert(0, label);
            label.Owner.SetAsFirstSibling();
        }

        label.Text = result.ToString(CultureInfo.InvariantCulture);
        var reds = is36 ? _redNumbers : _redNumbersListOfRoulette12;
        // Zero is in neither red list, so without this case it would be shown in white.
        if (result == 0)
        {
            label.Color = Green;
            label.Alignment = TextAnchor.MiddleCenter;
        }
        else if (reds.Contains(result))
        {
            label.Color = Red;
            label.Alignment = TextAnchor.MiddleLeft;
        }
        else
        {
            label.Color = Color.White;
            label.Alignment = TextAnchor.MiddleRight;
        }
    }
}
