using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The jackpot wheel's spinner: one spin of 8 s to the current winner's wedge, easing out, with the
/// pointer ticking as wedges pass (slower and with tick sounds near the end), then the end callback
/// gets the wedge the wheel was aimed at.
/// </summary>
public class WheelHandler : Component
{
    public RectTransform? wheelCircle;

    /// <summary>The pointer that ticks.</summary>
    public RectTransform? indicator;
    public int spinDuration = 8;

    /// <summary>The turn between two ticks, and the largest turn taken as one tick.</summary>
    public float diffWedgeAngle = 36f;
    public float angleRestricted = 360f;

    /// <summary>The pointer's tick rotation.</summary>
    public Vector3 hitIndicatorRotation = new(0f, 0f, -20f);

    /// <summary>Remaining seconds at which the ticks slow (x) and the end sound plays (y); x &gt; y.</summary>
    public Vector2 maxMinValue = new(3f, 1f);
    public float indicatorSpeed = 0.05f;

    /// <summary>The wedges in wheel order.</summary>
    public WheelWedge[] wheelWedges = [];

    public Action? StartCallback;
    public Action<WheelWedge>? EndCallback;
    public bool IsSpinning;
    public int WedgeAngle;
    public float NumberOfRotation = 0.5f;
    public float IndicatorAngle = 90f;
    public float IndicatorAngleOffSet = 5f;

    private Sequence? _ticks;
    private Tweener? _spin;
    private int _tickSound = -1;
    private int _soundStage;
    private float _tickAngle;
    private float _currentAngle;

    /// <summary>The rotation (degrees) that puts wedge <paramref name="index"/> under the pointer: (85 − wedge angle × index) remainder 360, the sign kept.</summary>
    public float TargetAngle(int index) => (IndicatorAngle - (WedgeAngle * index)) % 360f;

    /// <summary>Spins to the current winner's wedge; ignored while spinning.</summary>
    public void Spin()
    {
        if (IsSpinning)
        {
            return;
        }

        if (wheelWedges.Length == 0 || wheelCircle == null)
        {
            Log.Error("WheelHandler: no wedges or no wheel; the spin is skipped");
            return;
        }

        IsSpinning = true;
        _tickSound = -1;
        _soundStage = 0;
        indicatorSpeed = 0.05f;
        StartCallback?.Invoke();
        var panel = JackpotUIHandler.Instance;
        var index = Math.Clamp(panel?.GetWinningWedgeId() ?? 0, 0, wheelWedges.Length - 1);
        var target = wheelWedges[index];
        var angle = TargetAngle(index);

        // From where the wheel stands (within one turn), always forwards.
        var start = ((wheelCircle.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        var end = angle + (NumberOfRotation * 360f * spinDuration);
        _currentAngle = start;
        _tickAngle = start;
        var circle = wheelCircle;
        _spin = Tween.Value(start, end, spinDuration, value =>
            {
                _currentAngle = value;
                circle.LocalEulerAngles = new Vector3(0f, 0f, value);
            })
            .SetEase(Ease.OutQuad)
            .SetTarget(this);
        var spin = _spin;
        _spin.OnUpdate(() =>
        {
            var remaining = spinDuration - spin.ElapsedSeconds;
            var turn = MathF.Abs(_tickAngle - _currentAngle);
            if (turn >= diffWedgeAngle && turn < angleRestricted)
            {
                IndicatorAnimation(remaining);
                _tickAngle = _currentAngle;
            }
        });
        _spin.OnComplete(() =>
        {
            IsSpinning = false;
            var end = EndCallback;
            StartCallback = null;
            EndCallback = null;
            end?.Invoke(target);
        });
    }

    /// <summary>One tick of the pointer with <paramref name="remaining"/> seconds of the spin left.</summary>
    public void IndicatorAnimation(float remaining)
    {
        var panel = JackpotUIHandler.Instance;
        if (_soundStage == 0 && remaining < maxMinValue.X)
        {
            indicatorSpeed = 0.1f;
            SoundManager.StopSound(panel?.JP_WheelRotation);
            SoundManager.StopSound(panel?.slowDown);
            _soundStage = 1;
        }
        else if (_soundStage == 1 && remaining < maxMinValue.Y)
        {
            SoundManager.PlaySound(panel?.wheelEndSoundFileName);
            _soundStage = 2;
        }

        if (indicator != null)
        {
            _ticks?.Kill();
            indicator.LocalEulerAngles = Vector3.Zero;
            _ticks = Tween.Sequence()
                .Append(indicator.RotateLocal(hitIndicatorRotation, indicatorSpeed))
                .Append(indicator.RotateLocal(Vector3.Zero, indicatorSpeed * 2f));
            _ticks.SetTarget(this);
        }

        if (remaining > maxMinValue.Y && remaining < maxMinValue.X && panel is { wheelSoundFileName.Length: > 0 } sounds)
        {
            _tickSound = (_tickSound + 1) % sounds.wheelSoundFileName.Length;
            SoundManager.PlaySound(sounds.wheelSoundFileName[_tickSound]);
        }
    }

    protected override void Start()
    {
        WedgeAngle = wheelWedges.Length == 0 ? 0 : 360 / wheelWedges.Length;
        IndicatorAngle = 90f - IndicatorAngleOffSet;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
