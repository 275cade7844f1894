/*
 * Lets the player choose the bet per line and applies each choice to SlotGlobals and the HUD
 * immediately, with no confirm step. Awake binds the two sliders; Start loads the levels and shows
 * the current bet before slider events count. The sliders drive each other: reaching the last
 * level turns max bet on, and turning max bet on moves the bet slider to its end. Both paths meet
 * in ApplyLevel, and silent updates keep them from calling each other in a loop.
 */
using System.Globalization;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The bet settings page: a slider with one step per bet level (the start data's
/// <c>positionalParamters</c>), the max-bet switch, and the bet per line, line count and total bet.
/// </summary>
public class BetSettingsUIHandler : Component
{
    public const string NoLevelsMessage = ": positionalParamters is not Avaliable";

    public Label? betSliderValdisplyText;
    public Label? numOfLinesText;
    public Label? numofLinesCountVal;
    public Label? betPerLinesText;
    public Label? maxBetText;
    public Label? betAmountText;
    public Label? betAmountVal;
    public Label? rightNumText;
    public Label? leftNumText;

    /// <summary>One step per bet level.</summary>
    public Slider? betLineSlider;

    /// <summary>The max-bet switch (0 or 1).</summary>
    public Slider? maxBetSlider;

    /// <summary>The bet levels, in hundredths.</summary>
    public List<int> betSliderDivisionList = [];

    /// <summary>Slider events are ignored until the page has shown the current bet.</summary>
    public bool stopSliderMovementTillStartComplete = true;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    public void OnBetSliderValueChanged(float value)
    {
        if (stopSliderMovementTillStartComplete || betSliderDivisionList.Count == 0)
        {
            return;
        }

        // The slider value is a position in the level list, clamped so that it cannot point
        // outside it: with four levels, 7 becomes 3.
        var index = Math.Clamp((int)value, 0, betSliderDivisionList.Count - 1);
        var last = index == betSliderDivisionList.Count - 1;
        ApplyLevel(index);

        // Switching max bet on at the last level runs its own handler, which reports "MaxBet".
        SetMaxBetSwitch(false);
        // The switch was just set to 0, so setting 1 is a change even if max bet was already on.
        if (last)
        {
            SetMaxBetSwitch(true);
        }
    }

    public void OnMaxBetSliderValueChanged(float value)
    {
        if (betSliderDivisionList.Count == 0)
        {
            Log.Debug(Log.Tag + NoLevelsMessage);
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        // Switching off only plays the click: the bet stays at its level until the bet slider is
        // moved.
        if (value < 0.5f)
        {
            return;
        }

        if (betLineSlider != null)
        {
            // Set silently, because notifying would run OnBetSliderValueChanged, which flips this
            // switch off and on again.
            betLineSlider.SetValueWithoutNotify(betLineSlider.MaxValue);
        }

        ApplyLevel(betSliderDivisionList.Count - 1);
        GameManager.instance?.SendGameState(nameof(SlotGameStates.MaxBet));
    }

    /// <summary>A tap on a slider's handle: the max-bet switch flips; the bet slider stays where it is.</summary>
    public void OnSliderHandleClickAction(Slider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        if (ReferenceEquals(slider, maxBetSlider))
        {
            // Assigned through Value so that the switch's own handler applies the change.
            slider.Value = slider.Value >= 0.5f ? 0f : 1f;
        }
    }

    protected override void Awake()
    {
        betSliderDivisionList = [];
        if (betLineSlider != null)
        {
            betLineSlider.OnValueChanged.SetListener(OnBetSliderValueChanged);
        }

        if (maxBetSlider != null)
        {
            maxBetSlider.OnValueChanged.SetListener(OnMaxBetSliderValueChanged);
            if (maxBetSlider.HandleRect?.Owner.GetComponent<Button>() is { } handle)
            {
                var slider = maxBetSlider;
                handle.OnClick.SetListener(() => OnSliderHandleClickAction(slider));
            }
        }
    }

    protected override void Start()
    {
        var levels = Information.Instance?.GameInfo.positionalParamters;
        if (levels is { Count: > 0 })
        {
            betSliderDivisionList = [.. levels];
        }

        // Without levels the page stays unfilled and the guard stays on, so both sliders' handlers
        // return early.
        if (betSliderDivisionList.Count == 0)
        {
            Log.Debug(Log.Tag + NoLevelsMessage);
            return;
        }

        var first = MathExtensions.ToFloat(betSliderDivisionList[0]);
        if (betLineSlider != null)
        {
            betLineSlider.WholeNumbers = true;
            betLineSlider.MinValue = 0;
            betLineSlider.MaxValue = betSliderDivisionList.Count - 1;
        }

        SetText(betSliderValdisplyText, first);
        SetText(leftNumText, first);
        SetText(rightNumText, MathExtensions.ToFloat(betSliderDivisionList[^1]));

        var globals = Globals;
        var bet = globals?.betPerLineAmount ?? betSliderDivisionList[0];
        // A bet that matches no level gives -1: the text still shows the real bet, the slider
        // rests at 0 and the max-bet switch is off.
        var index = betSliderDivisionList.IndexOf(bet);
        SetText(betSliderValdisplyText, MathExtensions.ToFloat(bet));
        betLineSlider?.SetValueWithoutNotify(Math.Max(index, 0));
        maxBetSlider?.SetValueWithoutNotify(index == betSliderDivisionList.Count - 1 ? 1f : 0f);
        SetText(betAmountVal, MathExtensions.ToFloat(globals?.GetTotalBetAmount() ?? 0));
        // Opened only after the range and position are set, so the setup itself cannot change the
        // bet.
        stopSliderMovementTillStartComplete = false;
        SetText(numofLinesCountVal, (globals?.numberOfBetLine ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Notifies on purpose, so switching on also runs OnMaxBetSliderValueChanged.
    /// </summary>
    private void SetMaxBetSwitch(bool on)
    {
        if (maxBetSlider != null)
        {
            maxBetSlider.Value = on ? 1f : 0f;
        }
    }

    /// <summary>
    /// Needs a valid index; its callers clamp it or pass the last one after checking that the list
    /// is not empty. The level is stored before the total is read, so that the page and the HUD
    /// show the total for the new bet.
    /// </summary>
    private void ApplyLevel(int index)
    {
        var level = betSliderDivisionList[index];
        if (Globals is { } globals)
        {
            globals.betPerLineAmount = level;
        }

        SetText(betSliderValdisplyText, MathExtensions.ToFloat(level));
        var total = Globals?.GetTotalBetAmount() ?? 0;
        SetText(betAmountVal, MathExtensions.ToFloat(total));
        SlotGameUI.Instance?.HudController?.SetBetAmountData(total);
    }
}
