namespace Casino.Content;

/// <summary>
/// Makes the module's short sounds from sine, triangle and noise voices with simple envelopes.
/// Everything is seeded, so the same build gives the same bytes (and the same bundle version).
/// All sounds are mono at <see cref="SampleRate"/>.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>A UI click: a short bright tick.</summary>
    public static float[] Click()
    {
        var noise = new Noise(1);
        return Render(0.03f, t =>
        {
            var env = MathF.Exp(-t * 220f);
            return env * ((0.6f * Sine(2400f, t)) + (0.4f * noise.Next()));
        });
    }

    /// <summary>Two chips knocking together: two close, ringing ticks.</summary>
    public static float[] ChipClack()
    {
        var noise = new Noise(2);
        return Render(0.12f, t =>
        {
            var value = 0f;
            foreach (var start in (ReadOnlySpan<float>)[0f, 0.035f])
            {
                var local = t - start;
                if (local >= 0f)
                {
                    var env = MathF.Exp(-local * 90f);
                    value += env * ((0.45f * Sine(3150f, local)) + (0.3f * Sine(4720f, local)) + (0.25f * noise.Next()));
                }
            }

            return 0.7f * value;
        });
    }

    /// <summary>A card sliding over felt: filtered noise that swells and fades.</summary>
    public static float[] CardSwish()
    {
        var noise = new Noise(3);
        var low = 0f;
        return Render(0.22f, t =>
        {
            var cutoff = 0.05f + (0.35f * (t / 0.22f));
            low += cutoff * (noise.Next() - low);
            var env = MathF.Sin(MathF.PI * MathF.Min(t / 0.22f, 1f));
            return 0.8f * env * low * 2.5f;
        });
    }

    /// <summary>A roulette ball rolling: low rumble with a rolling flutter.</summary>
    public static float[] BallRoll()
    {
        var noise = new Noise(4);
        var low = 0f;
        const float length = 1.6f;
        return Render(length, t =>
        {
            low += 0.04f * (noise.Next() - low);
            var flutter = 0.6f + (0.4f * MathF.Sin(2f * MathF.PI * (9f - (3f * t / length)) * t));
            var env = MathF.Min(t / 0.1f, 1f) * MathF.Min((length - t) / 0.3f, 1f);
            return 3f * env * flutter * low;
        });
    }

    /// <summary>A ball hopping over the frets: clacks that come closer together and softer.</summary>
    public static float[] BallBounces()
    {
        var noise = new Noise(7);
        float[] starts = [0f, 0.22f, 0.4f, 0.55f, 0.67f, 0.77f, 0.85f, 0.92f, 0.98f, 1.03f];
        return Render(1.2f, t =>
        {
            var value = 0f;
            for (var i = 0; i < starts.Length; i++)
            {
                var local = t - starts[i];
                if (local >= 0f && local < 0.08f)
                {
                    var env = MathF.Exp(-local * 110f) * (1f - (i * 0.075f));
                    value += env * ((0.5f * Sine(2650f + (i * 60f), local)) + (0.3f * noise.Next()));
                }
            }

            return 0.8f * value;
        });
    }

    /// <summary>The ball coming to rest in a pocket: one clack and a short settle.</summary>
    public static float[] BallSettle()
    {
        var noise = new Noise(8);
        return Render(0.35f, t =>
        {
            var value = MathF.Exp(-t * 60f) * ((0.5f * Sine(2200f, t)) + (0.35f * noise.Next()));
            var settle = t - 0.09f;
            if (settle >= 0f)
            {
                value += 0.35f * MathF.Exp(-settle * 40f) * Sine(1500f, settle);
            }

            return 0.8f * value;
        });
    }

    /// <summary>Slot reels spinning: fast mechanical ticks over a hum.</summary>
    public static float[] ReelSpin()
    {
        var noise = new Noise(5);
        const float length = 1f;
        return Render(length, t =>
        {
            var tick = (t * 14f) % 1f;
            var click = MathF.Exp(-tick * 40f) * ((0.5f * Sine(1800f, tick)) + (0.2f * noise.Next()));
            var hum = 0.15f * Sine(110f, t);
            return 0.8f * (click + hum);
        });
    }

    /// <summary>A win: a rising major arpeggio with a held top note.</summary>
    public static float[] WinJingle()
    {
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var pitches = notes.ToArray();
        const float step = 0.11f;
        return Render(0.9f, t =>
        {
            var value = 0f;
            for (var i = 0; i < pitches.Length; i++)
            {
                var local = t - (i * step);
                if (local < 0f)
                {
                    continue;
                }

                var hold = i == pitches.Length - 1 ? 4f : 10f;
                value += MathF.Exp(-local * hold) * Triangle(pitches[i], local) * MathF.Min(local / 0.005f, 1f);
            }

            return 0.45f * value;
        });
    }

    /// <summary>Four bars of soft chords and bass that loop without a seam (whole beats, notes end inside the loop).</summary>
    public static float[] MusicLoop()
    {
        const float beat = 0.5f;
        float[][] chords =
        [
            [261.63f, 329.63f, 392.00f],
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
            [196.00f, 246.94f, 293.66f],
        ];
        float[] bass = [65.41f, 55.00f, 43.65f, 49.00f];
        return Render(chords.Length * 4 * beat, t =>
        {
            var bar = Math.Min((int)(t / (4 * beat)), chords.Length - 1);
            var inBar = t - (bar * 4 * beat);
            var inBeat = inBar % beat;
            var chordEnv = MathF.Exp(-inBeat * 3f) * MathF.Min(inBeat / 0.01f, 1f) * MathF.Min((beat - inBeat) / 0.01f, 1f);
            var chord = 0f;
            foreach (var pitch in chords[bar])
            {
                chord += Triangle(pitch, t);
            }

            var bassEnv = MathF.Min(inBar / 0.02f, 1f) * MathF.Min(((4 * beat) - inBar) / 0.02f, 1f);
            return (0.12f * chordEnv * chord) + (0.3f * bassEnv * Sine(bass[bar], t));
        });
    }

    /// <summary>
    /// A short two-tone chime whose pitch climbs with <paramref name="step"/> (0 and up), so a
    /// run of announcements (hand totals, prompts) can be told apart by ear.
    /// </summary>
    public static float[] Chime(int step)
    {
        var root = 392f * MathF.Pow(2f, Math.Clamp(step, 0, 36) / 24f);
        return Render(0.22f, t =>
        {
            var second = t >= 0.08f;
            var local = second ? t - 0.08f : t;
            var pitch = second ? root * 1.5f : root;
            var env = MathF.Min(local / 0.004f, 1f) * MathF.Exp(-local * 18f);
            return 0.4f * env * Triangle(pitch, local);
        });
    }

    /// <summary>A bust: a falling two-note "wah-wah" on a soft triangle voice.</summary>
    public static float[] Bust()
    {
        return Render(0.7f, t =>
        {
            var note = t < 0.3f ? 0 : 1;
            var local = t - (note * 0.3f);
            var length = note == 0 ? 0.3f : 0.4f;
            var pitch = (note == 0 ? 330f : 262f) * (1f - (0.18f * local / length));
            var env = MathF.Min(local * 40f, 1f) * MathF.Exp(-local * 4.5f) * MathF.Max(0f, 1f - (local / length));
            return 0.55f * env * Triangle(pitch, local);
        });
    }

    /// <summary>A bell-like chime: a pitch and its octave ringing out over <paramref name="seconds"/>.</summary>
    public static float[] Chime(float pitch, float seconds)
    {
        return Render(seconds, t =>
        {
            var env = MathF.Min(t / 0.004f, 1f) * MathF.Exp(-t * 5f / seconds) * MathF.Min((seconds - t) / 0.01f, 1f);
            return 0.45f * env * ((0.7f * Sine(pitch, t)) + (0.3f * Triangle(pitch * 2f, t)));
        });
    }

    /// <summary>A reel landing: a short low knock at the given pitch.</summary>
    public static float[] Thud(float pitch)
    {
        var noise = new Noise(6);
        return Render(0.14f, t =>
        {
            var env = MathF.Exp(-t * 45f);
            return 0.8f * env * ((0.8f * Sine(pitch * (1f - (0.4f * t / 0.14f)), t)) + (0.2f * noise.Next()));
        });
    }

    /// <summary>A celebration: a major arpeggio on <paramref name="root"/> repeated, climbing an octave over <paramref name="seconds"/>.</summary>
    public static float[] Fanfare(float root, float seconds)
    {
        ReadOnlySpan<float> steps = [1f, 1.25f, 1.5f, 2f];
        var ratios = steps.ToArray();
        const float note = 0.16f;
        return Render(seconds, t =>
        {
            var index = (int)(t / note);
            var local = t - (index * note);
            var climb = MathF.Pow(2f, t / seconds);
            var pitch = root * ratios[index % ratios.Length] * climb;
            var env = MathF.Min(local / 0.005f, 1f) * MathF.Exp(-local * 9f) * MathF.Min((seconds - t) / 0.05f, 1f);
            return 0.4f * env * ((0.6f * Triangle(pitch, local)) + (0.4f * Sine(pitch * 0.5f, t)));
        });
    }

    private static float[] Render(float seconds, Func<float, float> voice)
    {
        var count = (int)(seconds * SampleRate);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            samples[i] = Math.Clamp(voice(i / (float)SampleRate), -1f, 1f);
        }

        return samples;
    }

    private static float Sine(float frequency, float t) => MathF.Sin(2f * MathF.PI * frequency * t);

    private static float Triangle(float frequency, float t)
    {
        var phase = (frequency * t) % 1f;
        return (4f * MathF.Abs(phase - 0.5f)) - 1f;
    }

    /// <summary>Seeded white noise (xorshift), the same on every machine.</summary>
    private sealed class Noise(uint seed)
    {
        private uint _state = seed * 2654435761u | 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
