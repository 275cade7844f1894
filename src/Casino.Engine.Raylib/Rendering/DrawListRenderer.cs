/*
 * Replays a draw list through rlgl in list order, changing clip and shader state only where a quad
 * needs it. For each quad, Draw picks a texture, then SetClip and SetShader compare what the quad
 * wants with the state held in the fields. Those fields are reset at the start of a Draw, while
 * the shader is kept until Dispose. The first non-empty list compiles the shader, so a GL context
 * must exist by then.
 */
using Casino.Engine.Rendering;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Draws the engine's draw list with rlgl: every quad as four transformed corners (so tilted and
/// rotated objects keep their shape), batched by texture, with scissor clipping for masks and the
/// distance-field shader for glyphs. Back faces are not culled: a flipped or tilted quad still shows.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private SdfShader? _sdf;
    private bool _inShader;
    private bool _clipping;
    private Rect _clip;
    private float _outlineWidth = -1f;
    private Casino.Engine.Color _outlineColor;
    private float _dilate = -1f;

    public void Draw(DrawList list, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            return;
        }

        _sdf ??= new SdfShader();
        // Vertices queued earlier are drawn now, because the culling switch takes effect at once
        // and would otherwise apply to them too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _inShader = false;
        _clipping = false;
        // No width of 0 or more equals -1, so the first shaded glyph uploads its style.
        _outlineWidth = -1f;
        _dilate = -1f;
        var quads = list.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            uint textureId;
            switch (quad.Kind)
            {
                case DrawKind.Solid:
                    textureId = Rlgl.GetTextureIdDefault();
                    break;
                // A glyph without a texture is skipped, since the default white texture would show
                // it as a filled box. Other kinds fall back to that texture and draw as plain
                // colour.
                case DrawKind.SdfGlyph when quad.Texture is null:
                case DrawKind.BitmapGlyph when quad.Texture is null:
                    continue;
                default:
                    textureId = quad.Texture is null ? Rlgl.GetTextureIdDefault() : TextureUploader.IdOf(quad.Texture);
                    break;
            }

            // Clip and shader changes can flush the batch, which resets its texture, so both come
            // before SetTexture.
            SetClip(quad.Clipped, quad.Clip, width, height);
            SetShader(quad);
            // A full batch is drawn first; the texture is set again after that.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            var (r, g, b, a) = quad.Color.ToBytes();
            Rlgl.Color4ub(r, g, b, a);
            Vertex(quad.Uv0, quad.P0);
            Vertex(quad.Uv1, quad.P1);
            Vertex(quad.Uv2, quad.P2);
            Vertex(quad.Uv3, quad.P3);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        if (_inShader)
        {
            Raylib.EndShaderMode();
        }

        if (_clipping)
        {
            Raylib.EndScissorMode();
        }

        // Flipped quads still in the queue must be drawn before culling returns, or they would
        // vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _sdf?.Dispose();
        _sdf = null;
    }

    private static void Vertex(System.Numerics.Vector2 uv, System.Numerics.Vector2 position)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private void SetClip(bool clipped, Rect clip, int width, int height)
    {
        // The rectangle counts only while clipping is on; two unclipped quads with different
        // rectangles cause no change.
        if (clipped == _clipping && (!clipped || clip == _clip))
        {
            return;
        }

        if (_clipping)
        {
            Raylib.EndScissorMode();
        }

        _clipping = clipped;
        _clip = clip;
        if (clipped)
        {
            // Edges are held inside the window and rounded outwards, so partly covered pixels stay
            // visible: 10.4 to 20.2 becomes 10 to 21, a width of 11. An inverted rectangle ends up
            // with size 0 and hides everything.
            var x = (int)MathF.Floor(Math.Clamp(clip.X, 0f, width));
            var y = (int)MathF.Floor(Math.Clamp(clip.Y, 0f, height));
            var right = (int)MathF.Ceiling(Math.Clamp(clip.XMax, 0f, width));
            var bottom = (int)MathF.Ceiling(Math.Clamp(clip.YMax, 0f, height));
            Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
        }
    }

    private void SetShader(in DrawQuad quad)
    {
        var wantShader = quad.Kind == DrawKind.SdfGlyph && _sdf is { IsValid: true };
        if (wantShader != _inShader)
        {
            if (wantShader)
            {
                Raylib.BeginShaderMode(_sdf!.Shader);
                _outlineWidth = -1f;
            }
            else
            {
                Raylib.EndShaderMode();
            }

            _inShader = wantShader;
        }

        if (!wantShader)
        {
            return;
        }

        // The outline colour is compared only when there is an outline, as the shader ignores it
        // at width 0 and a flush would be wasted.
        if (quad.OutlineWidth != _outlineWidth || quad.Dilate != _dilate || (quad.OutlineWidth > 0f && quad.OutlineColor != _outlineColor))
        {
            // Uniforms apply to the whole batch: draw what is queued with the old ones first.
            Rlgl.DrawRenderBatchActive();
            _outlineWidth = quad.OutlineWidth;
            _outlineColor = quad.OutlineColor;
            _dilate = quad.Dilate;
            _sdf!.SetStyle(_outlineWidth, _outlineColor, _dilate);
        }
    }
}
