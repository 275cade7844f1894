using System.Numerics;
using Casino.Engine.Input;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// Keeps the enabled canvases, lays them out and turns them into the frame's draw list (last phase
/// of the frame); also answers which object is under a point. One per runtime, made when the first
/// canvas is enabled, together with the layout pass and the pointer dispatcher.
/// </summary>
public sealed class UiRenderSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly DrawContext _context = new();
    private int _lateLayoutFrame = -1;

    private UiRenderSystem()
    {
        _context.List = DrawList;
    }

    /// <summary>The last frame's drawing (what a backend presents).</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The enabled canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The UI system of the current runtime.</summary>
    public static UiRenderSystem Current => For(Runtime.Current);

    /// <summary>The runtime's UI system, made (with the layout pass and the pointer dispatcher) on first use.</summary>
    public static UiRenderSystem For(Runtime runtime)
    {
        var existing = runtime.GetSystem<UiRenderSystem>();
        if (existing is not null)
        {
            return existing;
        }

        var made = new UiRenderSystem();
        runtime.AddSystem(FramePhase.Draw, made);
        runtime.AddSystem(FramePhase.LateUpdate, new UiLayoutSystem(made));
        EventSystem.For(runtime);
        return made;
    }

    public void Tick(Runtime runtime)
    {
        // The late phase has laid the canvases out this frame; only what ran after it (end-of-frame
        // routines, destruction, a scene load) can make that layout stale.
        if (_lateLayoutFrame != runtime.Clock.FrameCount || runtime.ChangedAfterLateUpdate)
        {
            LayoutAll();
        }

        Build();
    }

    /// <summary>The late phase's layout pass.</summary>
    internal void LateLayout(Runtime runtime)
    {
        LayoutAll();
        _lateLayoutFrame = runtime.Clock.FrameCount;
    }

    /// <summary>Places root canvases over the screen and runs the layout groups and size fitters.</summary>
    public void LayoutAll()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            canvas.UpdateRootTransform();
            LayoutRebuilder.Run(canvas.Owner);
        }
    }

    /// <summary>Rebuilds the draw list from the canvases as they are now.</summary>
    public void Build()
    {
        var list = DrawList;
        list.Clear();
        list.Width = Screen.Width;
        list.Height = Screen.Height;
        list.Version++;
        _context.ScreenWidth = Screen.Width;
        _context.ScreenHeight = Screen.Height;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            _context.Clipped = false;
            _context.Clip = default;
            DrawNode(canvas.Owner, 1f, isRoot: true);
        }
    }

    /// <summary>
    /// The top-most object whose raycast-target graphic lies under the point (canvas world space:
    /// pixels from the bottom-left), skipping masked-out parts and canvas groups that let the
    /// pointer through. Null when nothing is hit.
    /// </summary>
    public SceneObject? Raycast(Vector2 point)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            var hit = RaycastNode(canvas.Owner, point, isRoot: true);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private void SortCanvases()
    {
        // Insertion sort: stable, no allocation, and the list is nearly always in order already.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    private void DrawNode(SceneObject obj, float alpha, bool isRoot)
    {
        if (!obj.ActiveInHierarchyField)
        {
            return;
        }

        var components = obj.ComponentList;
        RectMask? mask = null;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.EnabledField && !group.IsDestroyed:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Canvas canvas when !isRoot && !canvas.EnabledField:
                    return;
                case RectMask rectMask when rectMask.EnabledField && !rectMask.IsDestroyed:
                    mask = rectMask;
                    break;
                case SkeletonAnimation { Visible: false } skeleton when !skeleton.IsDestroyed:
                    // A hidden skeleton's renderer shows nothing: its own graphics nor its bones' objects.
                    return;
            }
        }

        if (alpha <= 0.001f)
        {
            return;
        }

        _context.Alpha = alpha;
        var matrixSet = false;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.EnabledField && !graphic.IsDestroyed)
            {
                if (!matrixSet)
                {
                    _context.World = obj.Transform.LocalToWorld;
                    matrixSet = true;
                }

                _context.Modifier = FindVertexModifier(components);
                _context.ModifiedGraphic = graphic;
                try
                {
                    graphic.Populate(_context);
                }
                catch (Exception exception)
                {
                    Log.Exception("Drawing " + graphic + " failed", exception);
                }
                finally
                {
                    _context.Modifier = null;
                    _context.ModifiedGraphic = null;
                }
            }
        }

        var children = obj.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        var savedClipped = _context.Clipped;
        var savedClip = _context.Clip;
        if (mask is not null)
        {
            var area = mask.ScreenRect(_context.ScreenHeight);
            _context.Clip = _context.Clipped ? _context.Clip.Intersect(area) : area;
            _context.Clipped = true;
        }

        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], alpha, isRoot: false);
        }

        _context.Clipped = savedClipped;
        _context.Clip = savedClip;
    }

    private static IVertexModifier? FindVertexModifier(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is IVertexModifier modifier and Component { EnabledField: true, IsDestroyed: false })
            {
                return modifier;
            }
        }

        return null;
    }

    private static SceneObject? RaycastNode(SceneObject obj, Vector2 point, bool isRoot)
    {
        if (!obj.ActiveInHierarchyField)
        {
            return null;
        }

        var components = obj.ComponentList;
        var masked = false;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.EnabledField && !group.BlocksRaycasts:
                    return null;
                case Canvas canvas when !isRoot && !canvas.EnabledField:
                    return null;
                case RectMask mask when mask.EnabledField && !mask.Contains(point):
                    masked = true;
                    break;
            }
        }

        if (!masked)
        {
            var children = obj.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastNode(children[i], point, isRoot: false);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        for (var i = components.Count - 1; i >= 1; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.EnabledField && !graphic.IsDestroyed && graphic.HitTest(point))
            {
                return obj;
            }
        }

        return null;
    }
}
