using Casino.Engine.Rendering;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Uploads engine textures to the GPU the first time they are drawn and remembers the upload in the
/// texture. The GPU copies it made are freed when their engine texture has been collected (a closed
/// bundle's pictures) and all together when the UI painter goes.
/// </summary>
internal static unsafe class TextureUploader
{
    private static readonly List<(WeakReference<Casino.Engine.Rendering.Texture> Texture, UploadedTexture Upload)> Owned = [];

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

    /// <summary>
    /// Wraps a GPU texture as an engine texture. An owned one (a font atlas) is freed with the
    /// others; raylib's own font texture is not.
    /// </summary>
    public static Casino.Engine.Rendering.Texture Wrap(string name, Texture2D texture, bool owned)
    {
        var wrapped = Casino.Engine.Rendering.Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);
        var upload = new UploadedTexture(texture);
        wrapped.BackendHandle = upload;
        if (owned)
        {
            Keep(wrapped, upload);
        }

        return wrapped;
    }

    public static void UnloadAll()
    {
        foreach (var (_, upload) in Owned)
        {
            Raylib.UnloadTexture(upload.Texture);
        }

        Owned.Clear();
    }

    private static void Keep(Casino.Engine.Rendering.Texture texture, UploadedTexture upload)
    {
        // Uploads are rare (once per texture), so this is where the copies of collected textures go.
        for (var i = Owned.Count - 1; i >= 0; i--)
        {
            if (!Owned[i].Texture.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(Owned[i].Upload.Texture);
                Owned.RemoveAt(i);
            }
        }

        Owned.Add((new WeakReference<Casino.Engine.Rendering.Texture>(texture), upload));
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
            return new UploadedTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 });
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        var uploaded = new UploadedTexture(gpu);
        Keep(texture, uploaded);
        return uploaded;
    }
}
