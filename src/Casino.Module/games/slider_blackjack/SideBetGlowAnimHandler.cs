using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>A side-bet win glow; its animation's last event turns it off.</summary>
public sealed class SideBetGlowAnimHandler : Component
{
    public KeyframeAnimator? animator;

    public void DisableAnimator()
    {
        if (animator != null)
        {
            animator.Enabled = false;
        }

        Owner.SetActive(false);
    }

    protected override void Start() => animator ??= GetComponent<KeyframeAnimator>();
}
