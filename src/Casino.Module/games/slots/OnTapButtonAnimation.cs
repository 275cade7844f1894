using System.Collections;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>
/// Press feedback for any button: while pressed the image eases toward <see cref="scaleValue"/>;
/// released inside it snaps back at once; dragged off while pressed it eases back.
/// </summary>
public class OnTapButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float PressStart = 0.2f;
    public const float ReleaseStart = 0.35f;
    public const float Span = 0.5f;

    /// <summary>The image that scales (default: this object's).</summary>
    public Image? scalingImage;

    /// <summary>The button whose state gates the feedback (default: this object's).</summary>
    public Button? scalingButton;

    /// <summary>The pressed scale.</summary>
    public Vector3 scaleValue = new(0.9f, 0.9f, 1f);

    /// <summary>The rest scale, read when the component starts.</summary>
    public Vector3 currentScale = Vector3.One;
    public bool isPressed;

    private Routine? _pressRoutine;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (scalingImage == null || (scalingButton != null && !scalingButton.IsInteractable()))
        {
            return;
        }

        isPressed = true;
        StopRoutine(_pressRoutine);
        _pressRoutine = StartRoutine(Ease(PressStart, scaleValue, extraFrame: false));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopRoutine(_pressRoutine);
        _pressRoutine = null;
        if (scalingImage != null)
        {
            scalingImage.Transform.LocalScale = currentScale;
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!isPressed || scalingImage == null)
        {
            return;
        }

        // The press routine, if still running, is left to run beside the release.
        isPressed = false;
        StartRoutine(Ease(ReleaseStart, currentScale, extraFrame: true));
    }

    protected override void Awake()
    {
        scalingImage ??= Owner.GetComponent<Image>();
        scalingButton ??= Owner.GetComponent<Button>();
    }

    protected override void Start()
    {
        if (scalingImage != null)
        {
            currentScale = scalingImage.Transform.LocalScale;
        }
    }

    /// <summary>Each frame t grows by the frame time and the scale moves toward the goal by t / <see cref="Span"/>, while t is below it; the first step at once.</summary>
    private IEnumerator Ease(float t, Vector3 goal, bool extraFrame)
    {
        var target = scalingImage!.Transform;
        while (t < Span)
        {
            t += Time.DeltaTime;
            target.LocalScale = Vector3.Lerp(target.LocalScale, goal, MathF.Min(t / Span, 1f));
            yield return null;
        }

        if (extraFrame)
        {
            yield return null;
        }
    }
}
