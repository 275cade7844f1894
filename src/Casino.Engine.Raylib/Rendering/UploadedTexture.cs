using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>The GPU copy of an engine texture, kept in its backend handle slot.</summary>
internal sealed class UploadedTexture(Texture2D texture, bool owned)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>False for textures that belong to something else (a font atlas, raylib's own font).</summary>
    public bool Owned { get; } = owned;

    public uint Id => Texture.Id;
}
