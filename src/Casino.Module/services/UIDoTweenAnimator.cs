using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// An entrance animation of position, rotation, scale and opacity, configured on the object: the
/// chosen properties snap to their start values, and after a delay tween to their targets. It
/// plays each time the component is enabled while <see cref="Onenable"/> is set, and whenever
/// <see cref="Animate"/> is called; a new start ends the tweens of the last one first.
/// </summary>
public sealed class UIDoTweenAnimator : Component
{
    public bool Onenable;
    public bool SetPosition;
    public bool SetRotation;
    public bool SetScaling;
    public bool Fading;
    public bool IsLooping;

    public Vector3 StartPosition;
    public Vector3 StartRotation;
    public Vector3 StartScale = Vector3.One;

    /// <summary>Opacity at the start, 0 to 1.</summary>
    public float StartFadeValue;

    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale = Vector3.One;

    /// <summary>Opacity at the end, 0 to 1.</summary>
    public float FadeValue = 1f;

    /// <summary>Seconds each tween takes.</summary>
    public float Duration = 1f;

    /// <summary>Seconds of game time between the snap and the tweens.</summary>
    public float Delaytime;

    /// <summary>Kept with the settings but not applied: the tweens use the library's default easing.</summary>
    public Ease Easetype;

    public LoopType Loop_Type;

    /// <summary>Passes while <see cref="IsLooping"/> is set (-1: endless).</summary>
    public int TotalLoops = -1;

    /// <summary>Passes otherwise (0 plays once).</summary>
    public int DefaultLoopValue;

    private readonly List<Tween> _tweens = [];
    private Routine? _entrance;

    /// <summary>Starts the entrance animation from its start values.</summary>
    public void Animate()
    {
        Stop();
        _entrance = StartRoutine(Entrance());
    }

    protected override void OnEnable()
    {
        if (Onenable)
        {
            Animate();
        }
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (_entrance is not null)
        {
            StopRoutine(_entrance);
            _entrance = null;
        }

        foreach (var tween in _tweens.ToArray())
        {
            tween.Kill();
        }

        _tweens.Clear();
    }

    private IEnumerator Entrance()
    {
        // The start values are in place at once (what a tween of no length would do a frame later).
        var t = Transform;
        var image = GetComponent<Image>();
        var label = GetComponent<Label>();
        if (SetPosition)
        {
            t.AnchoredPosition = new Vector2(StartPosition.X, StartPosition.Y);
        }

        if (SetRotation)
        {
            t.Rotation = MathUtil.FromEulerDegrees(StartRotation);
        }

        if (SetScaling)
        {
            t.LocalScale = StartScale;
        }

        if (Fading)
        {
            SetAlpha(image, StartFadeValue);
            SetAlpha(label, StartFadeValue);
        }

        if (Delaytime > 0f)
        {
            yield return new WaitSeconds(Delaytime);
        }

        var loops = IsLooping ? TotalLoops : DefaultLoopValue;
        if (SetPosition)
        {
            Track(t.MoveAnchored(new Vector2(Position.X, Position.Y), Duration), loops);
        }

        if (SetRotation)
        {
            Track(t.RotateTo(Rotation, Duration), loops);
        }

        if (SetScaling)
        {
            Track(t.ScaleTo(Scale, Duration), loops);
        }

        if (Fading)
        {
            if (image != null)
            {
                Track(image.FadeTo(FadeValue, Duration), loops);
            }

            if (label != null)
            {
                Track(label.FadeTo(FadeValue, Duration), loops);
            }
        }

        _entrance = null;
    }

    // Tweens are pooled: a reference is dropped as soon as its tween ends, so a later kill never hits a reused one.
    private void Track(Tween tween, int loops)
    {
        _tweens.Add(tween.SetLoops(loops, Loop_Type).OnKill(() => _tweens.Remove(tween)));
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic != null)
        {
            graphic.Color = graphic.Color with { A = alpha };
        }
    }
}
