using SkiaSharp;

namespace Casino.Content;

/// <summary>
/// The bold face the card indexes are drawn with: DejaVu Sans Bold from the system's font folders
/// (the CI machine installs it). None found gives null, and the cards fall back to stroked ranks.
/// </summary>
internal static class CardTypeface
{
    private static readonly string[] FileNames = ["DejaVuSans-Bold.ttf", "DejaVuSansCondensed-Bold.ttf", "DejaVuSans.ttf"];

    private static readonly string[] Folders = ["/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts"];

    public static SKTypeface? Load()
    {
        foreach (var name in FileNames)
        {
            foreach (var folder in Folders)
            {
                var path = Find(folder, name);
                if (path is not null && SKTypeface.FromFile(path) is { } typeface)
                {
                    return typeface;
                }
            }
        }

        Casino.Engine.Log.Warning("Card art: no DejaVu Sans font found; card ranks are drawn with strokes");
        return null;
    }

    private static string? Find(string folder, string fileName)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        try
        {
            return Directory.EnumerateFiles(folder, fileName, new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4, IgnoreInaccessible = true })
                .Order(StringComparer.Ordinal)
                .FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
