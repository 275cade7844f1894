using Casino.Engine.Rendering;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>Uploads engine textures to the GPU the first time they are drawn and remembers the upload in the texture.</summary>
internal static unsafe class TextureUploader
{
    private static readonly List<UploadedTexture> Owned = [];

    /// <summary>The GL texture id for an engine texture, uploading it on first use (raylib's white texture on failure).</summary>
    public static uint IdOf(Casino.Engine.Rendering.Texture texture)
    {
        if (texture.BackendHandle is UploadedTexture uploaded)
        {
            return uploaded.Id;
        }

        var made = Upload(texture);
        texture.BackendHandle = made;
        return made.Id;
    }

    /// <summary>Wraps a texture raylib already holds (an atlas) as an engine texture.</summary>
    public static Casino.Engine.Rendering.Texture Wrap(string name, Texture2D texture)
    {
        var wrapped = Casino.Engine.Rendering.Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);
        wrapped.BackendHandle = new UploadedTexture(texture, owned: false);
        return wrapped;
    }

    public static void UnloadAll()
    {
        foreach (var uploaded in Owned)
        {
            Raylib.UnloadTexture(uploaded.Texture);
        }

        Owned.Clear();
    }

    private static UploadedTexture Upload(Casino.Engine.Rendering.Texture texture)
    {
        Texture2D gpu = default;
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        else if (texture.EncodedPng is { } png)
        {
            var image = Raylib.LoadImageFromMemory(".png", png);
            if (image.Width > 0)
            {
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
        }

        if (gpu.Id == 0)
        {
            Log.Error("Texture " + texture.Name + " could not be uploaded; drawn plain.");
            return new UploadedTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 }, owned: false);
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        var uploaded = new UploadedTexture(gpu, owned: true);
        Owned.Add(uploaded);
        return uploaded;
    }
}
