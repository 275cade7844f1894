using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The jackpot panel: the five levels' pools and a prize wheel the player spins once per jackpot
/// won; it lands on the winner's level, marks it for 3 s and celebrates the amount, then waits for
/// the next spin or, after the last winner, asks the screen to close it. Winners, levels and
/// amounts are the server's.
/// </summary>
public class JackpotUIHandler : Component
{
    public Button? spinButton;
    public WheelHandler? wheel;

    /// <summary>Marks the won level.</summary>
    public UISpineAnimator? spineAnimator;
    public List<AnimatorHandler> tileAnimators = [];

    /// <summary>Template of the celebration.</summary>
    public SceneObject? celebrationPanel;

    /// <summary>By level, in <see cref="JackpotType"/> order.</summary>
    public JackpotSkyreach[] Skyreach = [];

    /// <summary>"k/N": spins started of the jackpots won.</summary>
    public Label? spinAvaliable;

    /// <summary>The marker's place for each level.</summary>
    public Vector2[] winBoxPosition = [];

    public string IntroJackpot = "IntroJackpot";
    public string JP_WheelRotation = "JP_WheelRotation";
    public string JP_Celebration_Colossal = "JP_Celebration_Colossal";
    public string starAnimJp = "starAnimJp";
    public string spinButtonJP = "spinButtonJP";
    public string slowDown = "slowDown";
    public string[] wheelSoundFileName = [];
    public string wheelEndSoundFileName = "wheelEnd";

    /// <summary>Index of the current winner; -1 before the first spin.</summary>
    public int wheelSpinCounter = -1;
    public WheelWedge? winningWedge;

    private static readonly string[] PoolNames = [SlotConstants.COLOSSAL, SlotConstants.MEGA, SlotConstants.SUPER, SlotConstants.QUICK, SlotConstants.BLITZ];

    private SceneObject? _celebration;

    /// <summary>The open panel (set when it wakes, so the inactive template is never taken for it).</summary>
    public static JackpotUIHandler? Instance
    {
        get => SceneSingleton<JackpotUIHandler>.Instance;
        set => SceneSingleton<JackpotUIHandler>.Set(value);
    }

    /// <summary>Level of the current win.</summary>
    public int JackpotId { get; set; }

    /// <summary>Amount of the current win, in hundredths.</summary>
    public int WinAmount { get; set; }

    private static List<JPWinnerInfo> Winners => Information.Instance?.JackpotWinnerInfo?.JPWinnerInfo ?? [];

    /// <summary>The current winner's level as a wedge index (level − 1).</summary>
    public int GetWinningWedgeId()
    {
        var winners = Winners;
        if (wheelSpinCounter < 0 || wheelSpinCounter >= winners.Count)
        {
            return 0;
        }

        var level = winners[wheelSpinCounter].jackpotLevel;
        if (level is < 1 or > 5)
        {
            Log.Error("JackpotUIHandler: jackpot level " + level + " is not 1 to 5; the wheel aims at the first wedge");
            return 0;
        }

        return level - 1;
    }

    /// <summary>A spin starts: the counter moves on, the sounds, "k/N", the button off.</summary>
    public void OnSpinStart()
    {
        wheelSpinCounter++;
        SoundManager.PlaySound(spinButtonJP);
        SoundManager.PlaySound(JP_WheelRotation);
        SoundManager.PlaySound(slowDown, 0.25f);
        SetSpinText(wheelSpinCounter + 1);
        if (spinButton != null)
        {
            spinButton.Interactable = false;
        }
    }

    /// <summary>Bound to the spin button.</summary>
    public void OnSpinClicked()
    {
        if (wheel is null || wheel.IsSpinning)
        {
            return;
        }

        wheel.StartCallback = OnSpinStart;
        wheel.EndCallback = wedge => StartRoutine(QueueSpinComplete(wedge));
        wheel.Spin();
    }

    /// <summary>The pools of the five levels, when both the pools and the winners are in.</summary>
    public void FillPools()
    {
        var information = Information.Instance;
        var pools = information?.JackpotInfo.jpPoolInfos;
        if (pools is not { Count: > 0 } || information?.JackpotWinnerInfo?.JPWinnerInfo is not { Count: > 0 })
        {
            return;
        }

        for (var level = 0; level < PoolNames.Length && level < Skyreach.Length; level++)
        {
            var pool = pools.FirstOrDefault(p => p?.jackpotName?.Contains(PoolNames[level], StringComparison.Ordinal) == true);
            if (pool is not null && Skyreach[level].JackpotProUGUIText is { } text)
            {
                text.Text = MathExtensions.ToCurrency(pool.poolAmount);
            }
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        SoundManager.PlaySound(IntroJackpot);
        wheelSpinCounter = -1;
        SetSpinText(0);
        FillPools();
        spinButton?.OnClick.SetListener(OnSpinClicked);
    }

    protected override void OnDestroy()
    {
        SceneSingleton<JackpotUIHandler>.Forget(this);

        if (_celebration != null)
        {
            SceneObject.Destroy(_celebration);
        }
    }

    private void SetSpinText(int started)
    {
        if (spinAvaliable != null)
        {
            spinAvaliable.Text = started.ToString(CultureInfo.InvariantCulture) + "/" + Winners.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The landing: mark the level, 3 s, the celebration for the level's time, then the next spin or the close.</summary>
    private IEnumerator QueueSpinComplete(WheelWedge wedge)
    {
        winningWedge = wedge;
        JackpotId = (int)wedge.CurrentJackpotType;
        var winners = Winners;
        WinAmount = wheelSpinCounter >= 0 && wheelSpinCounter < winners.Count ? winners[wheelSpinCounter].winAmount?.amount ?? 0 : 0;
        foreach (var animator in tileAnimators)
        {
            animator.StartAnimation();
        }

        var level = JackpotId >= 0 && JackpotId < Skyreach.Length ? Skyreach[JackpotId] : null;
        SoundManager.PlaySound(level?.SoundFileName);
        if (spineAnimator != null)
        {
            if (JackpotId >= 0 && JackpotId < winBoxPosition.Length)
            {
                spineAnimator.Transform.AnchoredPosition = winBoxPosition[JackpotId];
            }

            spineAnimator.StartSpineAnimator();
        }

        yield return new WaitSeconds(3f);
        foreach (var animator in tileAnimators)
        {
            animator.StopAnimation();
        }

        spineAnimator?.StopSpineAnimator();
        var canvas = SlotGameUI.Instance?.mainCanvas;
        if (celebrationPanel != null && canvas != null)
        {
            _celebration = SceneObject.Instantiate(celebrationPanel, canvas);
            _celebration.SetActive(true);
        }

        yield return new WaitSeconds(level?.Duration ?? 0f);
        if (_celebration != null)
        {
            SceneObject.Destroy(_celebration);
            _celebration = null;
        }

        var another = wheelSpinCounter < winners.Count - 1;
        if (spinButton != null)
        {
            spinButton.Interactable = another;
        }

        if (!another)
        {
            SlotGameUI.Instance?.DestroyJackpotPanel();
        }
    }
}
