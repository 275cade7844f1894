namespace Casino.Engine.Rendering;

/// <summary>
/// The frame's drawing, in order: quads (images, lines, glyphs) with their textures, corners,
/// colours and clip rectangles. Rebuilt each frame into the same buffer, so a steady screen costs
/// no allocation.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[256];

    public int Count { get; private set; }

    /// <summary>Window size in pixels the list was built for.</summary>
    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>Built frames so far (the backend can tell a fresh list from an old one).</summary>
    public int Version { get; internal set; }

    public ReadOnlySpan<DrawQuad> Quads => new(_quads, 0, Count);

    public ref DrawQuad this[int index] => ref _quads[index];

    public void Clear() => Count = 0;

    /// <summary>Adds a quad and returns it for filling in.</summary>
    public ref DrawQuad Add()
    {
        if (Count == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }

        ref var quad = ref _quads[Count++];
        quad = default;
        return ref quad;
    }
}
