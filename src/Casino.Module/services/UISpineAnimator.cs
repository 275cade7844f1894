using System.Numerics;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>Starts, stops and places a skeletal animation; stopping returns the skeleton to its setup pose.</summary>
public sealed class UISpineAnimator : Component
{
    public SkeletonAnimation? Skeleton;

    public string AnimationName = string.Empty;

    public bool Loop;

    /// <summary>Sets the animation on track 0 (from its beginning), then shows the skeleton.</summary>
    public void StartSpineAnimator()
    {
        if (Skeleton == null)
        {
            Log.Warning("UISpineAnimator on " + Name + ": no skeleton");
            return;
        }

        Skeleton.SetAnimation(0, AnimationName, Loop);
        Skeleton.Visible = true;
    }

    /// <summary>Hides the skeleton, then re-initialises it to its setup pose.</summary>
    public void StopSpineAnimator()
    {
        if (Skeleton == null)
        {
            return;
        }

        Skeleton.Visible = false;
        Skeleton.Initialize();
    }

    /// <summary>Moves the component's object to <paramref name="yPosition"/> in local y, keeping x and z.</summary>
    public void SetPosition(float yPosition)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, yPosition, position.Z);
    }
}
