using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>The GPU copy of an engine texture, kept in its backend handle slot.</summary>
internal sealed class UploadedTexture(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;

    public uint Id => Texture.Id;
}
