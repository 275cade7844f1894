using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The reel machine: starts the spin, schedules the reels one after another, stops them on the
/// answer's stop positions (later reels longer when anticipation symbols have landed), plays the
/// landing sounds and hands over to the game screen once the last reel has landed.
/// </summary>
/// <remarks>
/// Each reel steps every <see cref="speed"/> seconds. Until the answer is noticed (by the last
/// reel) the reels step without end; from then on reel i counts down n + i × (increment + 1)
/// steps, plus its anticipation steps, and feeds its landing symbols in the last five.
/// </remarks>
public class SlotMachineManagerUI : Component
{
    /// <summary>Seconds from a reel's first landing step to its landed event.</summary>
    public const float LandedEventDelay = 0.3f;

    /// <summary>Seconds from the last landing to the screen's stop.</summary>
    public const float StopDelay = 0.25f;

    /// <summary>Shown over the next reel while anticipation runs.</summary>
    public SceneObject? anticipateAnimation;

    /// <summary>The reels, left to right.</summary>
    public List<SlotLineUI> slotReels = [];

    /// <summary>One entry per symbol id, indexed by the id.</summary>
    public List<SymbolInfo?> symbolInfo = [];

    public bool bSpinResponseAvailable;
    public bool bStopSlotMachine;
    public bool stopAniticipation;

    /// <summary>Seconds per step of the current spin.</summary>
    public float speed = 0.05f;
    public int anticipationStartIndex;
    public int extraQuickSpinCountAnticipation = 4;
    public int extraSpinCountAnticipation = 20;
    public int scatterCount;

    /// <summary>Draws the symbols shown before feeding and the spin lengths; a test may seed it.</summary>
    public Random random = new();

    private readonly HashSet<string> _loggedThisAnswer = [];
    private SlotGameUI? _screen;
    private WaitSeconds? _autoSpinPause;

    /// <summary>The scene's reels, found on first use and kept; they can also be set.</summary>
    public static SlotMachineManagerUI? Instance
    {
        get => SceneSingleton<SlotMachineManagerUI>.Instance;
        set => SceneSingleton<SlotMachineManagerUI>.Set(value);
    }

    /// <summary>The game screen: the one set here, else the scene's.</summary>
    public SlotGameUI? Screen
    {
        get => _screen != null ? _screen : SlotGameUI.Instance;
        set => _screen = value;
    }

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    /// <summary>The symbol entry of an id, or null when there is none.</summary>
    public SymbolInfo? GetSymbolInfo(int id) => id >= 0 && id < symbolInfo.Count ? symbolInfo[id] : null;

    public bool IsLastReel(SlotLineUI reel) => slotReels.Count > 0 && ReferenceEquals(slotReels[^1], reel);

    /// <summary>Logs a fault of the current answer once, however many steps meet it.</summary>
    public void LogOncePerAnswer(string key, string message)
    {
        if (_loggedThisAnswer.Add(key))
        {
            Log.Error("SlotMachineManagerUI: " + message);
        }
    }

    /// <summary>
    /// A spin starts. Outside free spins and host-granted bonus spins the balance must cover the
    /// total bet, or the screen refuses the spin. Then the spin sound (not for auto or free spins),
    /// the music to half, the screen's start operation, the request, the reel routine and the state
    /// "GameStart".
    /// </summary>
    public virtual void StartSlotMachine()
    {
        var globals = Globals;
        var screen = Screen;
        if (globals is { IsDoingFreeSpin: false, IsDoingBonusFreeSpin: false })
        {
            long bet = globals.GetTotalBetAmount();
            if (globals.balanceAmount - bet < 0)
            {
                screen?.OnSpinRefused(globals.balanceAmount, bet);
                return;
            }
        }

        if (globals is not { IsAutoSpinning: true } && globals is not { IsDoingFreeSpin: true })
        {
            SlotSoundHandler.Play(SlotSoundHandler.Instance?.SpinClick);
        }

        var volume = SoundManager.GetMusicVolume();
        SoundManager.QueueMusicVolume(volume, volume * 0.5f, 0.5f);

        // Per spin: one spin with three scatters must not switch anticipation off for good.
        scatterCount = 0;
        stopAniticipation = false;
        bSpinResponseAvailable = false;
        bStopSlotMachine = false;
        _loggedThisAnswer.Clear();
        screen?.OnSlotMachineStarted();
        if (Information.Instance is { } information)
        {
            if (globals is { IsDoingFreeSpin: true })
            {
                information.SendFreeSpinOrFeatureRequest(0, FeatureRequest.FreeSpin);
            }
            else
            {
                information.SendSpinRequest();
            }
        }

        screen?.BeginAwaitingSpinAnswer();
        StartRoutine(ReelRoutine());
        GameManager.instance?.SendGameState(nameof(SliderStates.GameStart));
    }

    /// <summary>The spin's answer arrived: the last reel notices it at its next step.</summary>
    public virtual void StopSlotMachine()
    {
        // Faults are logged once per spin: the strips were already read while the reels waited.
        bSpinResponseAvailable = true;
    }

    /// <summary>New strips arrived: each reel takes its index.</summary>
    public virtual void OnReelSetInfoAvailable()
    {
        for (var i = 0; i < slotReels.Count; i++)
        {
            slotReels[i].SetReelSets(i);
        }
    }

    /// <summary>The reels show the interrupted round at once, on its stops.</summary>
    public virtual void SetUnfinishedSlotMachine()
    {
        _loggedThisAnswer.Clear();
        foreach (var reel in slotReels)
        {
            var strip = reel.GetReelSet();
            reel.SetUnfinishedSlots(reel.GetStopPosition(strip.Count));
        }
    }

    /// <summary>After each presentation: outside free spins, while auto play runs, the next spin.</summary>
    public virtual void StartAutoSpin()
    {
        var globals = Globals;
        if (globals is null || globals.IsDoingFreeSpin || !globals.IsAutoSpinning)
        {
            return;
        }

        StartSlotMachine();
        if (globals.autoSpinCount == 1)
        {
            Screen?.EnableSpinButtons(false);
        }
    }

    /// <summary>Free spins ended during auto play: auto play goes on.</summary>
    public virtual void StartAutoSpinAfterFreeSpin()
    {
        var globals = Globals;
        if (globals is not { IsAutoSpinning: true })
        {
            return;
        }

        Screen?.EnableSpinButtons(false);
        Screen?.ChangeDisplayMessage(SlotGameUI.AutoSpinMessage(globals));
        StartSlotMachine();
    }

    public virtual void StopAutoSpin()
    {
        if (Globals is { } globals)
        {
            globals.IsAutoSpinning = false;
            globals.autoSpinCount = globals.maxAutoSpinCount;
        }

        Screen?.EnableSpinButtons(true);
    }

    public virtual void FreeSpinSlotMachine()
    {
        StartSlotMachine();
        Screen?.EnableSpinButtons(true);
    }

    /// <summary>The last reel has landed: 0.25 s later the spin sound stops, the music comes back and the screen takes over.</summary>
    public virtual void OnSlotMachineStopped()
    {
        bSpinResponseAvailable = false;
        bStopSlotMachine = false;
        StartRoutine(HandOver());
    }

    /// <summary>Anticipation of this answer: the first reel from which enough anticipation or scatter symbols have landed.</summary>
    public void CheckAnticipation()
    {
        var globals = Globals;
        anticipationStartIndex = slotReels.Count - 1;
        if (globals is null)
        {
            return;
        }

        var counter = 0;
        for (var i = 0; i < slotReels.Count; i++)
        {
            var reel = slotReels[i];
            if (reel.IsSymbolIdInReel(globals.Sym_Anticipation, false))
            {
                counter++;
                if (counter == globals.MinimumAnticipationSymbolCount)
                {
                    anticipationStartIndex = i;
                    return;
                }
            }

            if (reel.IsSymbolIdInReel(globals.Scatter, globals.IsScatterMultipleSymbols))
            {
                counter++;
                if (counter == globals.MinimumAnticipationSymbolCount)
                {
                    anticipationStartIndex = i;
                    return;
                }
            }
        }
    }

    /// <summary>Extra steps of a reel past the anticipation start: 20 per reel (4 in quick spin or free spins).</summary>
    public int GetAnticipationSpinCount(int reel)
    {
        if (anticipationStartIndex >= reel)
        {
            return 0;
        }

        var per = IsQuick() ? extraQuickSpinCountAnticipation : extraSpinCountAnticipation;
        return per * (reel - anticipationStartIndex);
    }

    /// <summary>A reel's routine ended: count its scatters and move the anticipation object to the next reel.</summary>
    public void ShowAnticipation(int reel)
    {
        var globals = Globals;
        if (globals is not { IsAnticipationAvailable: true } || reel < 0 || reel >= slotReels.Count)
        {
            return;
        }

        if (slotReels[reel].IsSymbolIdInReel(globals.Scatter, globals.IsScatterMultipleSymbols))
        {
            scatterCount++;
            if (scatterCount > 2)
            {
                stopAniticipation = true;
            }
        }

        if (anticipateAnimation == null)
        {
            return;
        }

        if (reel == slotReels.Count - 1)
        {
            anticipateAnimation.SetActive(false);
            return;
        }

        if (reel >= anticipationStartIndex && !(globals.DisableAnticipationOnSymbol && stopAniticipation))
        {
            var next = slotReels[reel + 1].Transform;
            var at = anticipateAnimation.Transform.Position;
            anticipateAnimation.Transform.Position = new Vector3(next.Position.X, at.Y, at.Z);
            anticipateAnimation.SetActive(true);
        }
    }

    /// <summary>A reel's landed event: the wild, scatter or landing sound, and a lone scatter's animation.</summary>
    public void OnReelLanded(SlotLineUI reel)
    {
        var globals = Globals;
        var sounds = SlotSoundHandler.Instance;
        if (globals is null || sounds is null)
        {
            return;
        }

        if (reel.IsSymbolIdInReel(globals.Wild, false))
        {
            SlotSoundHandler.Play(sounds.WildOnReel);
            return;
        }

        if (reel.IsSymbolIdInReel(globals.Scatter, globals.IsScatterMultipleSymbols))
        {
            var screen = Screen;
            var count = screen is null ? 1 : ++screen.ScatterCount;
            SlotSoundHandler.Play(globals.IsMultipleSoundsAvailable ? sounds.ScatterOnReel + count.ToString(System.Globalization.CultureInfo.InvariantCulture) : sounds.ScatterOnReel);
            var row = reel.iRowid;
            if (globals.IsScatterAnimation && count < globals.MinimumScatterSymbolCount && row >= 0 && row < reel.slotCells.Count)
            {
                var cell = reel.slotCells[row];
                Execution.Instance.Wait(0.2f, () => cell.slotAnimation?.OnStartPaylineAnimation(), false);
            }

            return;
        }

        SlotSoundHandler.Play(reel.GetReelLandingSound());
    }

    protected override void Start()
    {
        Tweens.KillAll();
        Tweens.Initialize(1000, 500);
    }

    protected override void Awake()
    {
        // A copy of the template shares the template's lists; each machine needs its own.
        slotReels = [.. slotReels];
        symbolInfo = [.. symbolInfo];
    }

    private static bool IsQuick() => Globals is { } globals && (globals.IsQuickSpinEnabled || globals.IsDoingFreeSpin);

    private IEnumerator ReelRoutine()
    {
        var globals = Globals;
        if (globals is { IsDoingFreeSpin: false, IsAutoSpinning: true, autoSpinCount: > 1 })
        {
            _autoSpinPause ??= new WaitSeconds(1f);
            yield return _autoSpinPause;
        }

        if (SlotSoundHandler.Instance is { } sounds)
        {
            SlotSoundHandler.Play(sounds.ReelSpinning);
        }

        int increment;
        int n;
        if (IsQuick())
        {
            increment = 4;
            n = random.Next(11, 15);
            speed = 0.04f;
        }
        else
        {
            increment = 6;
            n = random.Next(12, 15);
            speed = 0.05f;
        }

        var reels = slotReels.Count;
        var anticipation = globals?.IsAnticipationAvailable ?? false;
        var step = speed;
        for (var i = 0; i < reels; i++)
        {
            var reel = slotReels[i];
            reel.Reset();
            var count = n + (i * (increment + 1));
            var index = i;
            Execution.Instance.Wait(step * i, () => reel.StartRoutine(StepRoutine(reel, index, anticipation, step, index + 1 == reels, count)), false);
        }

        GameManager.instance?.SendGameState(nameof(SlotGameStates.SpinStart));
    }

    private IEnumerator StepRoutine(SlotLineUI reel, int index, bool anticipationCheck, float delay, bool lastReel, int count)
    {
        List<int> flags = [0];
        var wait = new WaitSeconds(delay);
        var counted = false;
        while (true)
        {
            reel.SpinReel(flags, delay);
            if (lastReel && bSpinResponseAvailable)
            {
                bSpinResponseAvailable = false;
                bStopSlotMachine = true;
                CheckAnticipation();
            }

            if (bStopSlotMachine)
            {
                reel.StepsAfterNotice++;
                count--;
                if (!counted)
                {
                    counted = true;
                    if (anticipationCheck)
                    {
                        anticipationCheck = false;
                        count += GetAnticipationSpinCount(index);
                    }
                }
            }

            if (count <= 0)
            {
                Log.Debug("SlotMachineManagerUI: reel " + index + " landed at stop " + reel.GetStopPosition(reel.GetReelSet().Count) + " after " + reel.StepsAfterNotice + " steps");
                ShowAnticipation(index);
                yield break;
            }

            if (count == SlotLineUI.FeedSteps)
            {
                flags[0] = 1;
            }

            yield return wait;
        }
    }

    private IEnumerator HandOver()
    {
        yield return new WaitSeconds(StopDelay);
        if (SlotSoundHandler.Instance is { } sounds)
        {
            SoundManager.StopSound(sounds.ReelSpinning);
        }

        var volume = SoundManager.GetMusicVolume();
        SoundManager.QueueMusicVolume(volume * 0.5f, volume, 0.5f);
        Screen?.OnSlotMachineStopped();
    }
}
