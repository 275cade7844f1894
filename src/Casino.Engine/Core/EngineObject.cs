namespace Casino.Engine;

/// <summary>
/// Base of everything that lives in a scene (objects and components). Once destroyed, an engine
/// object compares equal to null, so code that caches one (a singleton, a target of a tween) can
/// tell with a plain null test that it is gone. The null-conditional operators do not see this:
/// use <see cref="EngineObjectExtensions.IsAlive"/> or a comparison.
/// </summary>
#pragma warning disable CS0660, CS0661 // identity equality is kept on purpose; only the null test changes.
public abstract class EngineObject
#pragma warning restore CS0660, CS0661
{
    /// <summary>True once the object's destruction has been carried out.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destruction is queued for the end of the frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        var leftGone = left is null || left.IsDestroyed;
        var rightGone = right is null || right.IsDestroyed;
        if (leftGone || rightGone)
        {
            return leftGone && rightGone;
        }

        return ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>An engine object used as a condition is true while it is alive.</summary>
    public static implicit operator bool(EngineObject? value) => value is not null && !value.IsDestroyed;
}
