using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on the same object: its current sprite (the setup
/// sprite or the sheet frame shown) over the object's rectangle, then one quad per bone that has an
/// attachment, placed, turned and scaled by the bone's pose (bone positions are in the object's
/// local space, like its children). A null sprite draws nothing. Hiding the skeleton
/// (<see cref="SkeletonAnimation.Visible"/>) hides this and every object below it. Never a raycast
/// target.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly List<Attachment> _attachments = [];
    private SkeletonAnimation? _skeleton;
    private SkeletonData? _resolvedFor;

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>Whether the current sprite is drawn over the rectangle (the bone attachments are drawn either way).</summary>
    public bool DrawsCurrentSprite { get; set; } = true;

    /// <summary>The skeleton drawn (the one on this object).</summary>
    public SkeletonAnimation? Skeleton
    {
        get
        {
            if (_skeleton is null || _skeleton.IsDestroyed)
            {
                _skeleton = GetComponent<SkeletonAnimation>();
            }

            return _skeleton;
        }
    }

    /// <summary>Bones with an attachment.</summary>
    public int AttachmentCount => _attachments.Count;

    /// <summary>
    /// Shows <paramref name="sprite"/> on <paramref name="bone"/>, <paramref name="size"/> units large
    /// before the bone's scale (the sprite's pixel size when omitted), around the sprite's pivot.
    /// A null sprite removes the bone's attachment.
    /// </summary>
    public void SetAttachment(string bone, Sprite? sprite, Vector2? size = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        var at = _attachments.FindIndex(a => a.Bone == bone);
        if (sprite is null)
        {
            if (at >= 0)
            {
                _attachments.RemoveAt(at);
            }

            return;
        }

        var attachment = new Attachment(bone, sprite, size ?? new Vector2(sprite.Width, sprite.Height), -1);
        if (at >= 0)
        {
            _attachments[at] = attachment;
        }
        else
        {
            _attachments.Add(attachment);
        }

        _resolvedFor = null;
    }

    public void ClearAttachments() => _attachments.Clear();

    public override bool HitTest(Vector2 worldPoint) => false;

    protected internal override void Populate(DrawContext context)
    {
        var skeleton = Skeleton;
        if (skeleton is null || !skeleton.Visible)
        {
            return;
        }

        var tint = DrawColor;
        if (DrawsCurrentSprite && skeleton.CurrentSprite is Sprite sprite)
        {
            var rect = Rect;
            if (rect.Width > 0f && rect.Height > 0f)
            {
                context.AddRect(rect, sprite.UvMin, sprite.UvMax, tint, sprite.Texture);
            }
        }

        if (_attachments.Count == 0 || skeleton.Skeleton is not { } data)
        {
            return;
        }

        if (!ReferenceEquals(_resolvedFor, data))
        {
            Resolve(data);
        }

        var poses = skeleton.BonePoses;
        for (var i = 0; i < _attachments.Count; i++)
        {
            var attachment = _attachments[i];
            if (attachment.BoneIndex < 0 || attachment.BoneIndex >= poses.Count)
            {
                continue;
            }

            DrawAttachment(context, attachment, poses[attachment.BoneIndex], tint);
        }
    }

    private static void DrawAttachment(DrawContext context, Attachment attachment, BonePose pose, Color tint)
    {
        var size = new Vector2(attachment.Size.X * pose.Scale.X, attachment.Size.Y * pose.Scale.Y);
        if (MathF.Abs(size.X) < 1e-4f || MathF.Abs(size.Y) < 1e-4f)
        {
            return;
        }

        var sprite = attachment.Sprite;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var radians = pose.Rotation * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        var origin = new Vector2(pose.Position.X, pose.Position.Y);
        Vector2 Place(float x, float y) => origin + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        context.AddQuad(
            Place(min.X, min.Y), Place(min.X, max.Y), Place(max.X, max.Y), Place(max.X, min.Y),
            new Vector2(uvMin.X, uvMax.Y), uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax,
            tint, sprite.Texture, DrawKind.Textured);
    }

    private void Resolve(SkeletonData data)
    {
        for (var i = 0; i < _attachments.Count; i++)
        {
            _attachments[i] = _attachments[i] with { BoneIndex = data.FindBone(_attachments[i].Bone) };
            if (_attachments[i].BoneIndex < 0)
            {
                Log.Warning("Skeleton " + data.Name + " on " + Name + " has no bone " + _attachments[i].Bone + "; its attachment is not drawn.");
            }
        }

        _resolvedFor = data;
    }

    private readonly record struct Attachment(string Bone, Sprite Sprite, Vector2 Size, int BoneIndex);
}
