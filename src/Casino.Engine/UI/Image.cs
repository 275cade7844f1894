/*
 * Turns the sprite, colour and fill settings into quads for the frame. Populate settles the
 * rectangle, texture region and draw kind, then hands over to one path: DrawSliced for bordered
 * sprites, DrawLinearFill or DrawRadial for partial fills, or a single rectangle for the rest. The
 * paths work in local space with y up, while texture v grows downwards, so each of them pairs the
 * lower edge of the rectangle with the larger v. Nothing is kept between frames.
 */
using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a plain rectangle) in the object's rectangle, tinted by its
/// colour: simple, nine-sliced, or filled horizontally, vertically or radially by a fill amount.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Keyframe and skeletal animations set the sprite through this; anything but a sprite clears it.</summary>
    object? ISpriteTarget.Sprite
    {
        get => Sprite;
        set => Sprite = value as Sprite;
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Fraction drawn in filled mode, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (true) or anticlockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images: whether the middle part is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sliced images: sprite pixels per canvas unit of border.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            var t = Transform;
            // Bringing the anchors together makes SizeDelta the whole size rather than an addition
            // to a stretched span.
            t.AnchorMax = t.AnchorMin;
            t.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    /// <summary>
    /// A sprite 200 pixels wide with a multiplier of 2 prefers 100 units, whereas SetNativeSize
    /// ignores the multiplier. The lower bound avoids dividing by zero.
    /// </summary>
    protected internal override float PreferredSize(RectAxis axis) =>
        Sprite is null ? 0f : (axis == RectAxis.Horizontal ? Sprite.Width : Sprite.Height) / Math.Max(0.0001f, PixelsPerUnitMultiplier);

    protected internal override void Populate(DrawContext context)
    {
        var rect = Rect;
        // An empty rectangle draws nothing, and leaving here also keeps the height FitAspect
        // divides by above zero.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var color = DrawColor;
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        var kind = texture is null ? DrawKind.Solid : DrawKind.Textured;
        if (PreserveAspect && sprite is not null && Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, sprite.Width / sprite.Height, Transform.Pivot);
        }

        switch (Type)
        {
            // A sliced image without a sprite or border, like a filled one at full amount, falls
            // through to the plain rectangle.
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                DrawSliced(context, rect, sprite, color);
                break;
            case ImageType.Filled when FillAmount < 1f:
                if (FillAmount <= 0f)
                {
                    return;
                }

                if (FillMethod == FillMethod.Radial360)
                {
                    DrawRadial(context, rect, uvMin, uvMax, color, texture, kind);
                }
                else
                {
                    // Any method other than Radial360 comes here, and any but Horizontal is then
                    // filled vertically.
                    DrawLinearFill(context, rect, uvMin, uvMax, color, texture, kind);
                }

                break;
            default:
                context.AddRect(rect, uvMin, uvMax, color, texture, kind);
                break;
        }
    }

    private static Rect FitAspect(Rect rect, float aspect, Vector2 pivot)
    {
        if (aspect <= 0f)
        {
            return rect;
        }

        // The rectangle is too wide for the sprite, so its width shrinks; otherwise the height
        // does. A 200 by 100 rectangle with aspect 1 becomes 100 by 100, and a pivot of 0.5 puts
        // 50 of the spare width on the left. Sharing it by the pivot leaves the pivot point where
        // it was.
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
        }

        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
    }

    private void DrawLinearFill(DrawContext context, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture, DrawKind kind)
    {
        var amount = FillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            // The texture region is cut by the same fraction as the rectangle, so the sprite is
            // revealed rather than squeezed. At 0.25 a width of 200 shows a strip of 50, on the
            // right for origin 1 and on the left otherwise.
            var du = (uvMax.X - uvMin.X) * amount;
            if (FillOrigin == 1)
            {
                context.AddRect(new Rect(rect.XMax - width, rect.Y, width, rect.Height), new Vector2(uvMax.X - du, uvMin.Y), uvMax, color, texture, kind);
            }
            else
            {
                context.AddRect(new Rect(rect.X, rect.Y, width, rect.Height), uvMin, new Vector2(uvMin.X + du, uvMax.Y), color, texture, kind);
            }

            return;
        }

        var height = rect.Height * amount;
        var dv = (uvMax.Y - uvMin.Y) * amount;
        if (FillOrigin == 1)
        {
            // From the top: the top of the sprite (small v) is kept.
            context.AddRect(new Rect(rect.X, rect.YMax - height, rect.Width, height), uvMin, new Vector2(uvMax.X, uvMin.Y + dv), color, texture, kind);
        }
        else
        {
            // From the bottom: the large v end of the sprite is kept.
            context.AddRect(new Rect(rect.X, rect.Y, rect.Width, height), new Vector2(uvMin.X, uvMax.Y - dv), uvMax, color, texture, kind);
        }
    }

    private void DrawRadial(DrawContext context, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, Texture? texture, DrawKind kind)
    {
        // Angles run anticlockwise from the right with y up, so origins 0 to 3 start at the
        // bottom, right, top and left. The mask wraps other values, making 4 the same as 0.
        var start = (FillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var direction = FillClockwise ? -1f : 1f;
        var sweep = FillAmount * 360f;
        // Each pass covers up to a quarter turn. An amount of 0.4 is 144 degrees, drawn as one
        // quad of 90 and one of 54.
        for (var sector = 0; sector < 4 && sweep > 0f; sector++)
        {
            var part = MathF.Min(sweep, 90f);
            sweep -= part;
            var a0 = start + (direction * sector * 90f);
            var midpoint = OnSquare(a0);
            var end = OnSquare(a0 + (direction * part));
            // Sectors start at the middle of a side, so the square's corner lies 45 degrees on. A
            // part beyond that needs the corner as a vertex, or the quad would cut across it; a
            // smaller part repeats the end point and collapses to a triangle.
            var corner = part > 45f ? OnSquare(a0 + (direction * 45f)) : end;
            Vector2 centre = Vector2.Zero;
            context.AddQuad(
                Local(rect, centre), Local(rect, midpoint), Local(rect, corner), Local(rect, end),
                Uv(uvMin, uvMax, centre), Uv(uvMin, uvMax, midpoint), Uv(uvMin, uvMax, corner), Uv(uvMin, uvMax, end),
                color, texture, kind);
        }
    }

    /// <summary>The point of the square [-1, 1]² seen from its centre at the angle (degrees).</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * MathUtil.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Dividing by the larger component pushes the unit direction out to the square's edge: 45
        // degrees goes from about (0.707, 0.707) to (1, 1).
        var reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var point = direction / reach;
        // Rounding removes the trigonometric error, so the middles of sides and the corners land
        // exactly on 0 and 1.
        return new Vector2(MathF.Round(point.X, 5), MathF.Round(point.Y, 5));
    }

    private static Vector2 Local(Rect rect, Vector2 unit) =>
        new(rect.X + ((unit.X + 1f) * 0.5f * rect.Width), rect.Y + ((unit.Y + 1f) * 0.5f * rect.Height));

    /// <summary>
    /// Y is interpolated from uvMax to uvMin because the square's bottom, -1, matches the larger v.
    /// </summary>
    private static Vector2 Uv(Vector2 uvMin, Vector2 uvMax, Vector2 unit) =>
        new(float.Lerp(uvMin.X, uvMax.X, (unit.X + 1f) * 0.5f), float.Lerp(uvMax.Y, uvMin.Y, (unit.Y + 1f) * 0.5f));

    private void DrawSliced(DrawContext context, Rect rect, Sprite sprite, Color color)
    {
        var multiplier = Math.Max(0.0001f, PixelsPerUnitMultiplier);
        // Border holds left, bottom, right and top in X, Y, Z and W. 20 pixels at a multiplier of
        // 2 become 10 units.
        var border = sprite.Border / multiplier;
        // Borders wider than the rectangle shrink together.
        var fitX = border.X + border.Z > rect.Width ? rect.Width / (border.X + border.Z) : 1f;
        // Each axis shrinks on its own: borders of 30 and 30 in a height of 40 scale by 2/3 to 20
        // each, leaving no middle.
        var fitY = border.Y + border.W > rect.Height ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + (border.X * fitX), rect.XMax - (border.Z * fitX), rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + (border.Y * fitY), rect.YMax - (border.W * fitY), rect.YMax];
        var texture = sprite.Texture;
        var tw = (float)texture.Width;
        var th = (float)texture.Height;
        // The cuts in the texture use the unscaled border, so a shrunken border still shows all of
        // its artwork.
        Span<float> us = [sprite.UvMin.X, sprite.UvMin.X + (sprite.Border.X / tw), sprite.UvMax.X - (sprite.Border.Z / tw), sprite.UvMax.X];
        Span<float> vs = [sprite.UvMax.Y, sprite.UvMax.Y - (sprite.Border.Y / th), sprite.UvMin.Y + (sprite.Border.W / th), sprite.UvMin.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Skips the middle when it is switched off, and cells that the shrinking left
                // without any width or height.
                if ((row == 1 && column == 1 && !FillCenter) || xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                var local = Rect.MinMax(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                // Row 0 is the bottom one, so the cell's top-left v is the next entry, vs[row +
                // 1].
                context.AddRect(local, new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]), color, texture, DrawKind.Textured);
            }
        }
    }
}
