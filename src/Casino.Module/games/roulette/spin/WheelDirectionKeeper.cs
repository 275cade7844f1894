using Casino.Engine;

namespace Casino.Roulette;

/// <summary>
/// Keeps the wheel's direction while the wheel view is hidden between spins. Hiding the view
/// disables the wheel, which rests in the normal direction; without this every spin would turn
/// the same way. Sits on the wheel's object ahead of the wheel, so it hears the disable first.
/// </summary>
public sealed class WheelDirectionKeeper : Component
{
    public Wheel2D? wheel;

    private bool _kept;
    private bool _reverse;
    private float _speed;

    protected override void OnDisable()
    {
        // Only the view going away: a wheel switched off on its own is meant to rest.
        if (wheel is not { Enabled: true } live)
        {
            _kept = false;
            return;
        }

        (_kept, _reverse, _speed) = (true, live.IsReverseMode, live.speedOfWheel);
    }

    protected override void OnEnable()
    {
        if (_kept && wheel != null)
        {
            wheel.IsReverseMode = _reverse;
            wheel.speedOfWheel = _speed;
        }

        _kept = false;
    }
}
