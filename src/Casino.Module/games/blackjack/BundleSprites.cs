using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.BlackJack;

/// <summary>Sprites made from a bundle's PNG assets: a whole sprite, or a sheet's frames in the sheet's order.</summary>
internal static class BundleSprites
{
    /// <summary>A sprite asset as a sprite; null when the asset is missing or not a PNG.</summary>
    public static Sprite? Single(RawAsset? asset)
    {
        if (asset is null || Texture.FromPng(asset.Name, asset.Bytes) is not { } texture)
        {
            return null;
        }

        return Sprite.Create(texture, pivot: asset.Pivot, border: asset.Border, name: asset.Name);
    }

    /// <summary>A sheet's frames as sprites over one texture, in the sheet's order; empty when the sheet is missing.</summary>
    public static List<Sprite> Sheet(RawAsset? sheet)
    {
        var sprites = new List<Sprite>();
        if (sheet is null || Texture.FromPng(sheet.Name, sheet.Bytes) is not { } texture)
        {
            return sprites;
        }

        foreach (var frame in sheet.Frames)
        {
            sprites.Add(Sprite.Create(texture, new Rect(frame.X, frame.Y, frame.Width, frame.Height), frame.Pivot, frame.Border, frame.Name));
        }

        return sprites;
    }
}
