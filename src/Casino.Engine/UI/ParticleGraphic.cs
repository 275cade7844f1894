using System.Numerics;
using Casino.Engine.Rendering;

namespace Casino.Engine.UI;

/// <summary>
/// Draws the live particles of the <see cref="ParticleEmitter"/> on the same object: one square
/// quad per particle, centred on it, as wide as its size, in its colour times the graphic's colour,
/// textured with the emitter's sprite (a plain square when it has none). Particles live in the
/// object's local space, so moving, turning or scaling the object carries them along. Never a
/// raycast target.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleEmitter? _emitter;

    public ParticleGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>The emitter drawn (the one on this object).</summary>
    public ParticleEmitter? Emitter
    {
        get
        {
            if (_emitter is null || _emitter.IsDestroyed)
            {
                _emitter = GetComponent<ParticleEmitter>();
            }

            return _emitter;
        }
    }

    public override bool HitTest(Vector2 worldPoint) => false;

    protected internal override void Populate(DrawContext context)
    {
        var emitter = Emitter;
        if (emitter is null || emitter.ParticleCount == 0)
        {
            return;
        }

        var sprite = emitter.Sprite as Sprite;
        var texture = sprite?.Texture;
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        var kind = texture is null ? DrawKind.Solid : DrawKind.Textured;
        var tint = DrawColor;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var half = particle.Size * 0.5f;
            if (!(half > 0f))
            {
                continue;
            }

            var p = particle.Position;
            context.AddRect(new Rect(p.X - half, p.Y - half, half * 2f, half * 2f), uvMin, uvMax, particle.Color * tint, texture, kind);
        }
    }
}
