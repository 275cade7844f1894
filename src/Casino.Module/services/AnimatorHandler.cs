using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>Starts and stops a keyframe animation on an image, showing the image only while it plays.</summary>
public sealed class AnimatorHandler : Component
{
    /// <summary>The image whose object carries the keyframe animator.</summary>
    public Image? tile;

    /// <summary>The animator state played.</summary>
    public string clipName = string.Empty;

    /// <summary>Plays <see cref="clipName"/> on the tile's animator, then shows the tile.</summary>
    public void StartAnimation()
    {
        if (tile == null)
        {
            Log.Warning("AnimatorHandler on " + Name + ": no tile");
            return;
        }

        if (tile.GetComponent<KeyframeAnimator>() is { } animator)
        {
            animator.Play(clipName);
        }
        else
        {
            Log.Warning("AnimatorHandler on " + Name + ": the tile has no animator");
        }

        tile.Enabled = true;
    }

    /// <summary>Stops the tile's animator and hides the tile.</summary>
    public void StopAnimation()
    {
        if (tile == null)
        {
            return;
        }

        tile.GetComponent<KeyframeAnimator>()?.Stop();
        tile.Enabled = false;
    }
}
