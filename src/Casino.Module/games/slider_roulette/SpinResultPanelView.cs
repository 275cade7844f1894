/*
 * Fills the result summary when the wheel stops and animates its small wheel when the after-spin
 * panel opens or closes. OnResult stores the number, discards the previous cells and makes new
 * ones from the table's covered numbers and placed outside bets, then UpdateResultTexts writes the
 * result's properties. The stored number lets a language change rewrite those texts without a new
 * spin. The ball and small wheel follow SliderWheelPanelView's events instead, so they move
 * separately from the cells.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The 37-pocket game's result summary: the numbers that were bet (the result's one glowing), the
/// outside bets that were placed (the winning ones glowing), the result's odd/even, dozen, half and
/// colour, and a small wheel that turns the result to the top.
/// </summary>
public sealed class SpinResultPanelView : Component
{
    public const float MiniWheelTurnSeconds = 2.2f;
    public static readonly Color Green = new(0.07f, 0.54f, 0.27f, 1f);
    public static readonly Color Black = new(0.09f, 0.09f, 0.1f, 1f);

    public Label? evenOrOddText;
    public Label? dozenText;
    public Label? eighteenResultText;
    public Image? blackOrRedImage;
    public Color redColor = new(0.72f, 0.11f, 0.13f, 1f);
    public SceneObject? individualObject;
    public SceneObject? combinationObject;
    public SceneObject? leftScrollContent;
    public SceneObject? middleScrollContent;
    public SceneObject? rightScrollContent;
    /// <summary>
    /// Number cells and outside-bet cells alike, kept so that the next result can destroy them.
    /// </summary>
    public List<SceneObject> selectedNumberObjects = [];
    /// <summary>
    /// Outside bets by key, filled from the table at the first usable result and kept from then on.
    /// </summary>
    public Dictionary<int, RouletteNumbersView> combinationDict = [];
    /// <summary>
    /// -1 until a first result arrives, which makes UpdateResultTexts do nothing.
    /// </summary>
    public int resultedNumber = -1;
    public bool canEnableGlow;
    public SceneObject? ballObj;
    public RectTransform? ballTransform;
    public RectTransform? wheelTransform;
    public RouletteTableController? tableController;

    public static readonly int[] NUMBERS_37 = RouletteWheel.NUMBERS_37;
    public static readonly int[] _redNumbers = ResultNumberView._redNumbers;

    /// <summary>
    /// Keys 49 and 50 have no caption; AddCombinations tells them apart by a red or black
    /// background.
    /// </summary>
    public static readonly (int Key, string Label)[] LeftLabels = [(47, "ODD"), (48, "EVEN"), (49, ""), (50, "")];

    public static readonly (int Key, string Label)[] RightLabels =
        [(39, "1st\n2 to 1"), (40, "2nd\n2 to 1"), (41, "3rd\n2 to 1"), (42, "1st 12"), (43, "2nd 12"), (44, "3rd 12"), (45, "1-18"), (46, "19-36")];

    /// <summary>
    /// Maps a caption to its localisation key. Captions not listed, such as 1-18 and 19-36, are
    /// shown as written.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> resultLocalisedDictionary = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ODD"] = "left_bet_buttons_47",
        ["EVEN"] = "left_bet_buttons_48",
        ["1st 12"] = "left_bet_buttons_42",
        ["2nd 12"] = "left_bet_buttons_43",
        ["3rd 12"] = "left_bet_buttons_44",
        ["1st\n2 to 1"] = "resultpannel_1st2_1",
        ["2nd\n2 to 1"] = "resultpannel_2st2_1",
        ["3rd\n2 to 1"] = "resultpannel_3st2_1",
    };

    /// <summary>The summary of result <paramref name="result"/> from the bets on the table.</summary>
    public void OnResult(int result)
    {
        // Stored before any early return, so a later language change works from this result and
        // not the previous one.
        resultedNumber = result;
        SetText(evenOrOddText, string.Empty);
        SetText(dozenText, string.Empty);
        SetText(eighteenResultText, string.Empty);
        if (blackOrRedImage != null)
        {
            // White is the neutral state; a result of 0 leaves it so, since UpdateResultTexts
            // skips 0.
            blackOrRedImage.Color = Color.White;
        }

        foreach (var cell in selectedNumberObjects)
        {
            SceneObject.Destroy(cell);
        }

        selectedNumberObjects.Clear();
        var table = tableController ?? RouletteTableController.Instance;
        // A negative result therefore only empties the summary.
        if (table is null || result < 0)
        {
            return;
        }

        if (combinationDict.Count == 0)
        {
            for (var i = 0; i < table.combinationNumberView.Count; i++)
            {
                // The position in the table's list decides the key: entry 0 becomes 39 (first
                // column), entry 8 becomes 47 (odd) and entry 11 becomes 50. Reordering that list
                // would make the wrong bets glow.
                combinationDict[39 + i] = table.combinationNumberView[i];
            }
        }

        // Sorts the table's own list in place, so its order changes for the table as well; the
        // cells then run in ascending order.
        table.totalNumbersCovered.Sort();
        foreach (var number in table.totalNumbersCovered)
        {
            var cell = MakeCell(individualObject, middleScrollContent);
            // Zero is tested first because it is neither red nor black.
            var colour = number == 0 ? Green : _redNumbers.Contains(number) ? redColor : Black;
            cell?.SetIndividualView(colour, number.ToString(CultureInfo.InvariantCulture), number == result);
        }

        AddCombinations(LeftLabels, leftScrollContent, table, result);
        AddCombinations(RightLabels, rightScrollContent, table, result);
        UpdateResultTexts();
    }

    /// <summary>The result's odd/even, dozen, half and colour (nothing for 0); also on every language change.</summary>
    public void UpdateResultTexts()
    {
        var r = resultedNumber;
        if (r <= 0)
        {
            return;
        }

        // For 17 this gives odd, 13-24 and 1-18. The bounds are exclusive: 13 opens the second
        // dozen, 25 the third, and 19 the upper half.
        SetText(evenOrOddText, ExtensionMethods.GetLocalizedValue(r % 2 == 1 ? "left_bet_buttons_47" : "left_bet_buttons_48"));
        SetText(dozenText, r < 13 ? "1-12" : r < 25 ? "13-24" : "25-36");
        SetText(eighteenResultText, r < 19 ? "1-18" : "19-36");
        if (blackOrRedImage != null)
        {
            blackOrRedImage.Color = _redNumbers.Contains(r) ? redColor : Black;
        }
    }

    protected override void OnEnable()
    {
        // These are static events, so each handler added here is removed in OnDisable; otherwise a
        // disabled summary would go on reacting.
        RouletteWheel.OnRouletteWheelStopped += OnResult;
        SliderWheelPanelView.OnDisableBall += DisableBall;
        SliderWheelPanelView.OnShowWinNumberOnWheel += ShowWinNumberOnWheel;
        LanguageSelectManager.OnLanguageChange += UpdateResultTexts;
    }

    protected override void OnDisable()
    {
        RouletteWheel.OnRouletteWheelStopped -= OnResult;
        SliderWheelPanelView.OnDisableBall -= DisableBall;
        SliderWheelPanelView.OnShowWinNumberOnWheel -= ShowWinNumberOnWheel;
        LanguageSelectManager.OnLanguageChange -= UpdateResultTexts;
    }

    private void DisableBall()
    {
        ballObj?.SetActive(false);
        if (ballTransform != null)
        {
            ballTransform.LocalEulerAngles = Vector3.Zero;
        }

        if (wheelTransform != null)
        {
            // A turn still running would overwrite the reset angle on its next step.
            Tweens.Kill(wheelTransform);
            wheelTransform.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>The ball goes on the result's pocket and the small wheel turns it up to the top.</summary>
    private void ShowWinNumberOnWheel(int n)
    {
        var index = Array.IndexOf(NUMBERS_37, n);
        // A pocket spans 360 / 37, about 9.73 degrees, so the number at index 10 of the wheel
        // order sits at about 97.3.
        var angle = 360f / 37f * index;
        if (ballTransform != null)
        {
            ballTransform.LocalEulerAngles = new Vector3(0, 0, angle);
        }

        ballObj?.SetActive(true);
        if (wheelTransform != null)
        {
            Tweens.Kill(wheelTransform);
            var wheel = wheelTransform;
            var from = angle;
            wheel.LocalEulerAngles = new Vector3(0, 0, from);
            // Start and end add up to 360: for index 10 the wheel turns from about 97.3 to 262.7,
            // which cancels the ball's own angle. The wheel is set as the tween's target so that
            // Tweens.Kill can find it.
            Tween.Value(from, 360f - from, MiniWheelTurnSeconds, a => wheel.LocalEulerAngles = new Vector3(0, 0, a)).SetTarget(wheel);
        }
    }

    private void AddCombinations((int Key, string Label)[] labels, SceneObject? content, RouletteTableController table, int result)
    {
        foreach (var (key, label) in labels)
        {
            // Only bets with an entry in the table's chip dictionary get a cell, so the columns
            // list what was placed, not every possible bet.
            if (!table.chipObjectsDict.ContainsKey(key))
            {
                continue;
            }

            var cell = MakeCell(combinationObject, content);
            if (cell is null)
            {
                continue;
            }

            var text = label;
            if (resultLocalisedDictionary.TryGetValue(label, out var textKey))
            {
                text = ExtensionMethods.GetLocalizedValue(textKey);
                // UpdateResultTexts does not touch the cells, so the label carries its own
                // localisation key.
                if (cell.numberText != null)
                {
                    var identifier = cell.numberText.Owner.GetOrAddComponent<LocalizationIdentifier>();
                    identifier.mTextMesh = cell.numberText;
                    identifier.keyId = textKey;
                }
            }

            // The bet won if its numbers include the result; a key without a view does not glow.
            var glow = combinationDict.TryGetValue(key, out var view) && view.selectedNumbers.Contains(result);
            // Only the two colour bets set a background; null goes to the cell for the others.
            Color? background = key switch
            {
                49 => redColor,
                50 => Black,
                _ => null,
            };
            cell.SetCombinationView(text, background, glow);
        }
    }

    /// <summary>
    /// Null when the template or content is missing, or the clone has no SelectedNumberCell. The
    /// clone is listed before that lookup, so OnResult destroys it in either case.
    /// </summary>
    private SelectedNumberCell? MakeCell(SceneObject? template, SceneObject? content)
    {
        if (template == null || content == null)
        {
            return null;
        }

        var cell = SceneObject.Instantiate(template, content);
        cell.SetActive(true);
        selectedNumberObjects.Add(cell);
        return cell.GetComponent<SelectedNumberCell>();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
