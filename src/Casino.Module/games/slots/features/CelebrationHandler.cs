using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The big-win celebration over the reels: the win counts up from the total bet to the spin's total
/// win while the celebration sound plays, the panel scales in and pulses, coins fly, a super big win
/// shows its second stage; 1 s after the count-up has reached the total and a pulse has ended, the
/// screen's queue goes on and the panel goes.
/// </summary>
public class CelebrationHandler : Component
{
    public const float PulseSeconds = 2f;
    public const float ScaleInSeconds = 1.25f;

    public ParticleEmitter? coinParticle;

    /// <summary>Pulses.</summary>
    public SceneObject? PanelObject;

    /// <summary>Scales in.</summary>
    public SceneObject? WinPanel;
    public SceneObject? bigWin;
    public SceneObject? superBigWin;
    public Label? WinAmount;
    public string SuperBigWinAudio = "TQ_CelebrationSuperBigWin";
    public string BigWinAudio = "TQ_CelebrationBigWin";

    /// <summary>The amount the count-up reached (the total once it ends).</summary>
    public int tempCoinsVal;

    /// <summary>The spin's total win, in hundredths.</summary>
    public int totalWinAmount;
    public string _CelebrationSoundFileName = string.Empty;
    public float _fSoundDuration;

    /// <summary>One pulse cycle has ended.</summary>
    public bool _bStepComplete;

    private bool _stopping;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    public virtual void OnInitialise()
    {
        _CelebrationSoundFileName = Globals is { IsSuperBigWinAvailable: true } ? SuperBigWinAudio : BigWinAudio;
        _fSoundDuration = SlotSoundHandler.Play(_CelebrationSoundFileName).Duration;
        totalWinAmount = Information.Instance?.SpinResponseInfo.SlotGameResult?.totalSlotWinAmount ?? 0;
        bigWin?.SetActive(true);
        superBigWin?.SetActive(false);
        coinParticle?.SetRateOverTime(15f);
        PlayCelebrationAnimation(true, false);
    }

    /// <summary>Scales the panel in, then pulses it: in a loop, or (the big-win stage of a super big win) once before the super stage.</summary>
    public virtual void PlayCelebrationAnimation(bool bLoop, bool bShowSuperWin)
    {
        if (WinPanel != null)
        {
            WinPanel.Transform.LocalScale = Vector3.Zero;
        }

        if (PanelObject != null)
        {
            PanelObject.Transform.LocalScale = Vector3.Zero;
        }

        var loop = bLoop;
        if (Globals is { IsSuperBigWinAvailable: true } || bShowSuperWin)
        {
            loop = bShowSuperWin;
        }

        if (WinPanel != null)
        {
            WinPanel.Transform.ScaleTo(1f, ScaleInSeconds).SetEase(Ease.OutBounce).OnComplete(() => Pulse(loop));
        }

        if (!bShowSuperWin)
        {
            IncrementValue();
        }
    }

    /// <summary>Counts the label up from the total bet to the total win over the sound's length.</summary>
    public virtual void IncrementValue()
    {
        var from = (float)(Globals?.GetTotalBetAmount() ?? 0);
        Tween.Value(from, totalWinAmount, _fSoundDuration, value =>
            {
                if (WinAmount != null)
                {
                    WinAmount.Text = MathExtensions.ToCurrency((int)value);
                }
            })
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                tempCoinsVal = totalWinAmount;
                CheckTweenFinished();
            });
    }

    public virtual void CheckStepCompleted() => _bStepComplete = true;

    /// <summary>Once the count-up is done and a pulse has ended: the stop, once.</summary>
    public virtual void CheckTweenFinished()
    {
        if (!_bStepComplete || _stopping)
        {
            return;
        }

        _bStepComplete = false;
        _stopping = true;
        StartRoutine(Stop());
    }

    /// <summary>The super stage: its banner, more coins, and the scale-in and pulses again (the count-up goes on).</summary>
    public virtual void ShowSuperBigWin()
    {
        bigWin?.SetActive(false);
        superBigWin?.SetActive(true);
        coinParticle?.SetRateOverTime(50f);
        PlayCelebrationAnimation(true, true);
    }

    protected override void Start() => OnInitialise();

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Pulse(bool loop)
    {
        if (PanelObject == null)
        {
            if (loop)
            {
                CheckStepCompleted();
                CheckTweenFinished();
            }
            else
            {
                ShowSuperBigWin();
            }

            return;
        }

        var punch = PanelObject.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), PulseSeconds, 0, 1f);
        if (!loop)
        {
            punch.OnComplete(ShowSuperBigWin);
            return;
        }

        punch.SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() =>
            {
                if (tempCoinsVal >= totalWinAmount)
                {
                    CheckTweenFinished();
                }
            })
            .OnStepComplete(CheckStepCompleted);
    }

    private IEnumerator Stop()
    {
        yield return new WaitSeconds(1f);
        if (WinPanel != null)
        {
            Tweens.Kill(WinPanel.Transform);
        }

        SlotGameUI.Instance?.BigWinAndSuperWinAnimationFinished(true);
        SoundManager.StopSound(_CelebrationSoundFileName);
    }
}
