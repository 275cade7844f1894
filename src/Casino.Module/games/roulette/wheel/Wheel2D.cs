using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The table's wheel and ball. The ring, frame, pole and (European tables) dome run looping
/// keyframe states whose "speedMultiplier" this component drives, its sign the direction; the ball
/// circles on its carrier in the fixed step, slowing over three seconds, and once
/// <see cref="spinDuration"/> has passed and the winning number is known it drops from ten pockets
/// before that number's pocket into it, settles and hands the number to the screen. The wheel then
/// slows to a stop and the next spin turns the other way. Turbo mode puts the ball in the pocket at once.
/// </summary>
/// <remarks>
/// A number that is not known yet when the ball may drop (a late server answer) keeps the ball
/// circling at its last speed; it drops on the first pass of its slot after the number arrives, so
/// it never lands on an earlier round's number. The screen clears <see cref="SelectedNumber"/> when it
/// asks for a new result.
/// </remarks>
public sealed class Wheel2D : Component
{
    public const string SpeedParameter = "speedMultiplier";

    /// <summary>Pockets the ball drops before the winning one comes round.</summary>
    public const int DropLead = 10;

    /// <summary>The screen: table kind, bets on the table, and where the settled number goes.</summary>
    public IWheelScreen? rouletteUIManager;

    /// <summary>The frame's resting picture and the frame's image.</summary>
    public Sprite? frameSprite;
    public Image? frameImage;

    /// <summary>The number ring.</summary>
    public Image? numberImage;

    /// <summary>The ball's place on its carrier (drawn by <see cref="RouletteBall"/>).</summary>
    public Image? BallImage;

    public KeyframeAnimator? poleAnimator;
    public KeyframeAnimator? frameAnimator;
    public KeyframeAnimator? numberAnimator;

    /// <summary>The dome's animation; European tables only.</summary>
    public KeyframeAnimator? domeAnimator;

    public string DomeAnimationName = "DomeAnim";
    public string FrameAnimationName = "FrameAnim";
    public string PoleAnimationName = "PoleAnim";
    public string WheelAnimationName = "WheelAnimation";

    /// <summary>The drawn ball; follows <see cref="BallImage"/>.</summary>
    public SceneObject? RouletteBall;

    /// <summary>The ball's carrier, turned about its z axis.</summary>
    public SceneObject? ParentRoulette;

    /// <summary>Parent of one object per pocket, named by its number ("0" to "36", "555"), turning with the ring.</summary>
    public SceneObject? positionsRect;

    /// <summary>The round's winning number (555 for the double zero); -1 while unknown.</summary>
    public int SelectedNumber = -1;

    /// <summary>Speed multiplier of the animations at the next start; its sign is the direction.</summary>
    public float speedOfWheel = 3f;

    /// <summary>Speed multiplier while the wheel slows down.</summary>
    public float currentAnimationTime = 3f;

    /// <summary>Seconds before the ball may drop.</summary>
    public float spinDuration = 3f;

    /// <summary>360 divided by the number of pockets.</summary>
    public float angleOffset;

    /// <summary>The ball's angular speed, degrees per second.</summary>
    public float ballRoationSpeed;

    public float timeElapsed;
    public float lerpDuration = 3f;

    /// <summary>This spin turns the other way.</summary>
    public bool IsReverseMode;

    /// <summary>The wheel is slowing down.</summary>
    public bool bRouletteStop;

    /// <summary>The ball may drop.</summary>
    public bool bBallRotationStop;

    /// <summary>The ball is circling.</summary>
    public bool bRotateBall;

    /// <summary>The carrier slot at which the ball drops; -1 while the number is unknown.</summary>
    public int iCurrentSlot = -1;

    /// <summary>The ball's resting place on the carrier.</summary>
    public Vector3 ballStartPosition;

    /// <summary>The winning pocket object.</summary>
    public SceneObject? findObject;

    /// <summary>The pockets in wheel order for a normal spin and for a reverse one (555 for 00).</summary>
    public List<int> numbersList = [];
    public List<int> numbersListReverse = [];

    public string _soundballSpinStartLong = "ballSpinStartLong";
    public string _soundballStop = "ballStop";
    public string _soundnumberWheelPass3 = "numberWheelPass3";

    private ScheduledCall? _slowDown;

    // Without a screen the pockets tell the table: 38 with the double zero.
    private bool IsEuropean => rouletteUIManager?.IsEuropeanTable ?? numbersList.Count != 38;

    private bool HasDome => !(rouletteUIManager?.IsAmericanTable ?? false) && domeAnimator != null;

    // Turbo as the manager plays it: chosen by the player and offered by this table, so a stored
    // choice on a table without turbo still spins (the manager shows no result at once there).
    private static bool IsTurbo => RouletteManager.Instance is { IsTurboModeSpin: true, enableTurboMode: true };

    /// <summary>Starts a spin; nothing turns in turbo mode.</summary>
    public void SpinTheBall()
    {
        if (IsTurbo)
        {
            return;
        }

        // A slow-down still pending from the last drop would stop this spin's wheel.
        _slowDown?.Cancel();
        bRouletteStop = false;
        currentAnimationTime = IsReverseMode ? -3f : 3f;
        if (BallImage != null && ParentRoulette != null)
        {
            Tweens.Kill(BallImage.Transform);
            BallImage.Owner.SetParent(ParentRoulette, keepWorldPose: false);
            BallImage.Transform.LocalPosition = ballStartPosition;
        }

        if (ParentRoulette != null)
        {
            ParentRoulette.Transform.EulerAngles = new Vector3(-50f, 0f, 0f);
        }

        SetSpeedMultiplier(speedOfWheel);
        bRotateBall = true;
        bBallRotationStop = false;
        timeElapsed = 0f;

        StopAllRoutines();
        SetDropSlot(SelectedNumber);
        StartRoutine(AllowDropAfterSpinDuration());

        if (HasDome)
        {
            Play(domeAnimator, DomeAnimationName);
        }

        Play(frameAnimator, FrameAnimationName);
        Play(poleAnimator, PoleAnimationName);
        Play(numberAnimator, WheelAnimationName);
        PlayClip(_soundballSpinStartLong);
    }

    /// <summary>The round's number arrived or was drawn: the drop slot, turbo without bets, "GameInProgress".</summary>
    public void SetWinningNumber(int number)
    {
        SelectedNumber = number;
        SetDropSlot(number);
        if (IsTurbo && rouletteUIManager is { HasBetsOnTable: false } screen)
        {
            screen.ForceSpinningStop();
            OnTurboModeSelection();
        }

        GameManager.instance?.SendGameState(nameof(SliderStates.GameInProgress));
    }

    /// <summary>Turbo mode: the ball in the winning pocket at once and the wheel standing still.</summary>
    public void OnTurboModeSelection()
    {
        if (SelectedNumber < 0)
        {
            return;
        }

        PlayClip(_soundballStop);
        rouletteUIManager?.SetSpinNumberSideView(SelectedNumber);
        findObject = FindPocket(SelectedNumber);
        if (findObject != null && RouletteBall != null)
        {
            RouletteBall.Transform.Position = findObject.Transform.Position;
        }

        if (numberAnimator != null)
        {
            numberAnimator.Play(WheelAnimationName);
            numberAnimator.Enabled = false;
        }

        if (frameAnimator != null)
        {
            frameAnimator.Enabled = false;
        }
    }

    /// <summary>Writes the animations' speed: pole, ring and frame, and the dome unless the table is American.</summary>
    public void SetSpeedMultiplier(float value)
    {
        poleAnimator?.SetFloat(SpeedParameter, value);
        numberAnimator?.SetFloat(SpeedParameter, value);
        frameAnimator?.SetFloat(SpeedParameter, value);
        if (HasDome)
        {
            domeAnimator!.SetFloat(SpeedParameter, value);
        }
    }

    /// <summary>The carrier slot for <paramref name="number"/>: its place in this direction's list, ten pockets back.</summary>
    public int DropSlotFor(int number)
    {
        var list = IsReverseMode ? numbersListReverse : numbersList;
        var position = list.IndexOf(number);
        if (position < 0)
        {
            return -1;
        }

        var slot = position - DropLead;
        return slot < 0 ? slot + list.Count : slot;
    }

    /// <summary>The ball has settled: "ballStop", the number to the screen, the drawn ball on the pocket.</summary>
    public void ShowWinningNumber()
    {
        SoundManager.StopAllPausableSounds();
        PlayClip(_soundballStop);
        rouletteUIManager?.SetSpinNumberSideView(SelectedNumber);
        if (findObject != null && RouletteBall != null)
        {
            RouletteBall.Transform.Position = findObject.Transform.Position;
        }
    }

    protected override void Start()
    {
        IsReverseMode = false;
        angleOffset = numbersList.Count > 0 ? 360f / numbersList.Count : 0f;
        if (BallImage != null)
        {
            ballStartPosition = BallImage.Transform.LocalPosition;
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (bRotateBall)
        {
            TurnBall(dt);
        }

        if (!IsTurbo && RouletteBall != null && BallImage != null)
        {
            RouletteBall.Transform.Position = BallImage.Transform.Position;
        }

        if (bRouletteStop)
        {
            SlowWheel();
        }
    }

    protected override void OnDisable()
    {
        _slowDown?.Cancel();
        if (BallImage != null)
        {
            Tweens.Kill(BallImage.Transform);
        }

        numberAnimator?.ResetPose();
        poleAnimator?.ResetPose();
        frameAnimator?.ResetPose();
        if (HasDome)
        {
            domeAnimator!.ResetPose();
        }

        if (frameImage != null)
        {
            frameImage.Sprite = frameSprite;
        }

        if (numberImage != null)
        {
            if (IsEuropean)
            {
                numberImage.Transform.LocalEulerAngles = new Vector3(-54f, 0f, 0f);
            }
            else
            {
                numberImage.Transform.EulerAngles = new Vector3(-48f, 0f, 0f);
            }
        }

        if (ParentRoulette != null)
        {
            ParentRoulette.Transform.EulerAngles = new Vector3(-50f, 0f, 0f);
        }

        speedOfWheel = 3f;
        currentAnimationTime = 3f;
        IsReverseMode = false;

        // Idle: nothing circles, drops or slows when the wheel is shown again.
        bRotateBall = false;
        bBallRotationStop = false;
        bRouletteStop = false;
    }

    private void TurnBall(float dt)
    {
        if (timeElapsed < lerpDuration)
        {
            var share = timeElapsed / lerpDuration;
            ballRoationSpeed = IsEuropean ? Lerp(300f, 100f, share) : Lerp(450f, 250f, share);
            timeElapsed += dt;
        }

        if (ParentRoulette == null || numberImage == null || angleOffset <= 0f)
        {
            return;
        }

        var carrier = ParentRoulette.Transform;
        var euler = carrier.LocalEulerAngles;
        euler.Z += (IsReverseMode ? 1f : -1f) * ballRoationSpeed * dt;
        carrier.LocalEulerAngles = euler;

        var ringAngle = numberImage.Transform.LocalEulerAngles.Z;
        var carrierAngle = carrier.LocalEulerAngles.Z;
        var angle = IsReverseMode ? carrierAngle - ringAngle : ringAngle - carrierAngle;
        if (angle < 0f)
        {
            angle += 360f;
        }

        var slot = (int)(((angleOffset / 2f) + angle) / angleOffset);
        if (slot >= numbersList.Count)
        {
            slot = 0;
        }

        if (slot == iCurrentSlot && bBallRotationStop)
        {
            DropBall();
        }
    }

    private void DropBall()
    {
        bBallRotationStop = false;
        bRotateBall = false;
        findObject = FindPocket(SelectedNumber);
        if (findObject == null || BallImage == null)
        {
            Log.Error("Wheel: no pocket \"" + SelectedNumber.ToString(CultureInfo.InvariantCulture) + "\" under " + (positionsRect?.Name ?? "the wheel") + "; the ball stops where it is");
            ShowWinningNumber();
        }
        else
        {
            BallImage.Owner.SetParent(findObject, keepWorldPose: true);
            SoundManager.StopAllPausableSounds();
            PlayClip(_soundnumberWheelPass3);
            BallImage.Transform.MoveLocal(Vector3.Zero, 1.5f).OnComplete(ShowWinningNumber);
        }

        _slowDown?.Cancel();
        _slowDown = Schedule(() => bRouletteStop = true, 3f);
    }

    private void SlowWheel()
    {
        currentAnimationTime += IsReverseMode ? 0.7f : -0.7f;
        var stopped = IsReverseMode ? currentAnimationTime >= 0f : currentAnimationTime <= 0f;
        if (!stopped)
        {
            SetSpeedMultiplier(currentAnimationTime);
            return;
        }

        speedOfWheel = IsReverseMode ? 3f : -3f;
        IsReverseMode = !IsReverseMode;
        bRouletteStop = false;
        currentAnimationTime = 0f;
        SetSpeedMultiplier(0f);
    }

    private void SetDropSlot(int number)
    {
        iCurrentSlot = number < 0 ? -1 : DropSlotFor(number);
        if (number >= 0 && iCurrentSlot < 0)
        {
            Log.Error("Wheel: " + number.ToString(CultureInfo.InvariantCulture) + " is not a pocket of this wheel");
        }
    }

    private IEnumerator AllowDropAfterSpinDuration()
    {
        yield return new WaitSeconds(spinDuration);
        bBallRotationStop = true;
    }

    private SceneObject? FindPocket(int number) =>
        number < 0 ? null : positionsRect?.FindChild(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Enables the animator and plays the state; one already playing goes on from where it stands, so the ring does not jump.</summary>
    private static void Play(KeyframeAnimator? animator, string state)
    {
        if (animator == null)
        {
            return;
        }

        animator.Enabled = true;
        if (!animator.IsPlaying || animator.CurrentStateName != state)
        {
            animator.Play(state);
        }
    }

    private static void PlayClip(string name) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(name));

    private static float Lerp(float from, float to, float share) => from + ((to - from) * Math.Clamp(share, 0f, 1f));
}
