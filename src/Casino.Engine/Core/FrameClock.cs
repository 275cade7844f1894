namespace Casino.Engine;

/// <summary>The loop's time: scaled and unscaled, the fixed step and the frame count.</summary>
public sealed class FrameClock
{
    /// <summary>The fixed-update step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this advances scaled time by this much only.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplies scaled time; 0 stops it (unscaled time goes on).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : _timeScale;
    }

    public float DeltaTime => InFixedStep ? FixedDeltaTime * _timeScale : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time of the fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    private float _timeScale = 1f;
    private float _deltaTime;
    private double _fixedAccumulator;

    internal void BeginFrame(double dt)
    {
        if (!double.IsFinite(dt) || dt < 0)
        {
            dt = 0;
        }

        FrameCount++;
        UnscaledDeltaTime = (float)dt;
        UnscaledTime += dt;
        var scaled = Math.Min(dt, MaximumDeltaTime) * _timeScale;
        _deltaTime = (float)scaled;
        Time += scaled;
        _fixedAccumulator += scaled;
    }

    /// <summary>Takes one fixed step from the accumulator if a whole one is there.</summary>
    internal bool TryTakeFixedStep()
    {
        var step = FixedDeltaTime * (double)_timeScale;
        if (step <= 0 || _fixedAccumulator + 1e-9 < step)
        {
            return false;
        }

        _fixedAccumulator -= step;
        FixedTime += step;
        return true;
    }
}
