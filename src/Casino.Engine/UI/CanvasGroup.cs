namespace Casino.Engine.UI;

/// <summary>
/// Fades a whole subtree (<see cref="Alpha"/> multiplies into every graphic below), and can make
/// its widgets non-interactable or let the pointer pass through them.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every widget below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer events pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when an enabled group on the object or above it makes widgets non-interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.ParentField)
        {
            var components = node.ComponentList;
            for (var i = 1; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { EnabledField: true } group && !group.IsDestroyed)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
