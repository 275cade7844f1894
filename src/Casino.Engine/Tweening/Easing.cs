/*
 * Maps a tween's linear progress to shaped progress for each Ease value, without keeping state.
 * Evaluate fills in defaults for NaN parameters, settles the two ends, then picks a formula. Many
 * curves share one base: the out form mirrors the in form through 1 - f(1 - t), and the in-out
 * form joins two half-size copies at t = 0.5. Back and elastic curves can leave the 0 to 1 range
 * on the way, so users of the result must allow for that.
 */
namespace Casino.Engine;

/// <summary>The easing curves: progress in [0, 1] to shaped progress (0 at 0, 1 at 1).</summary>
public static class Easing
{
    /// <summary>Overshoot of the back curves when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Amplitude of the elastic curves when none is given.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Period of the elastic curves when none is given.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    /// <summary>
    /// Shapes <paramref name="t"/>. <paramref name="overshootOrAmplitude"/> is the overshoot of the back
    /// curves and the amplitude of the elastic ones; <paramref name="period"/> is the elastic period.
    /// NaN stands for the curve's default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (float.IsNaN(overshootOrAmplitude))
        {
            overshootOrAmplitude = ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic ? DefaultAmplitude : DefaultOvershoot;
        }

        if (float.IsNaN(period))
        {
            period = DefaultPeriod;
        }

        // Pins both ends and clamps progress outside them. The formulas alone do not all get
        // there: InExpo at 0 would give 2^-10, about 0.001.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            // Unset is not replaced by the library default here, nor is a custom function called,
            // so both act as linear.
            case Ease.Linear:
            case Ease.Unset:
            case Ease.Custom:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad:
                return InOut(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return InOut(t, 3);
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return InOut(t, 4);
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return InOut(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                    : 0.5f * (MathF.Sqrt(1f - (((2f * t) - 2f) * ((2f * t) - 2f))) + 1f);
            case Ease.InBack:
                return InBack(t, overshootOrAmplitude);
            case Ease.OutBack:
                return 1f - InBack(1f - t, overshootOrAmplitude);
            case Ease.InOutBack:
                // Each half is drawn at half height, so the overshoot is raised by 1.525 to make
                // up for it: with the default 1.70158 the dip stays about 0.1, as in InBack.
                return t < 0.5f
                    ? 0.5f * InBack(2f * t, overshootOrAmplitude * 1.525f)
                    : 1f - (0.5f * InBack(2f - (2f * t), overshootOrAmplitude * 1.525f));
            case Ease.InElastic:
                return 1f - OutElastic(1f - t, overshootOrAmplitude, period);
            case Ease.OutElastic:
                return OutElastic(t, overshootOrAmplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * (1f - OutElastic(1f - (2f * t), overshootOrAmplitude, period))
                    : 0.5f + (0.5f * OutElastic((2f * t) - 1f, overshootOrAmplitude, period));
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f + (0.5f * OutBounce((2f * t) - 1f));
            default:
                return t;
        }
    }

    /// <summary>
    /// The power must be at least 1: the result starts as the value itself, so power 3 multiplies
    /// twice.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = value;
        for (var i = 1; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    /// <summary>
    /// For power 2, 0.25 gives 0.125 and 0.75 gives 0.875; the halves meet at 0.5.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * Pow(2f * t, power) : 1f - (0.5f * Pow(2f - (2f * t), power));

    /// <summary>
    /// Negative while t is between 0 and overshoot / (overshoot + 1), about 0.63 with the default,
    /// which makes the pull back before the move.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * (((overshoot + 1f) * t) - overshoot);

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (period <= 0f)
        {
            period = DefaultPeriod;
        }

        // An amplitude below 1 cannot reach the end value; it is raised to 1.
        var a = MathF.Max(amplitude, 1f);
        // The phase that makes the curve start at 0: the sine is -1 / a there, so a times it
        // cancels the added 1. With a = 1 and period 0.3 the shift is 0.075. Asin needs 1 / a to
        // be at most 1.
        var shift = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return (a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * (2f * MathF.PI) / period)) + 1f;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 at t = 1 / d; the later arcs also meet
        // at 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Measures t from the arc's lowest point, 1.5 / 2.75 or about 0.545, where the value
            // is 0.75; a distance of 0.5 / d to either side adds the missing 0.25.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
