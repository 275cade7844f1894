using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Games.Shared;

/// <summary>
/// Chip faces from the module's own resources, named by a folder and the chip's value: under
/// "BlackJack/Chips" a 2.50 chip is "BlackJack/Chips/2_5" (every "." of the path written "_").
/// Each table passes its own folder.
/// </summary>
public sealed class ChipPictures
{
    private readonly Dictionary<string, Sprite?> _loaded = new(StringComparer.Ordinal);

    public ChipPictures(string pathPrefix)
    {
        PathPrefix = pathPrefix ?? throw new ArgumentNullException(nameof(pathPrefix));
    }

    /// <summary>The resource folder of the faces.</summary>
    public string PathPrefix { get; }

    /// <summary>The resource path of the face for a value in hundredths: the value in currency units in shortest form.</summary>
    public string PathFor(long amount) => PathForName(Hundredths.ToUnits(amount));

    /// <summary>The resource path of a named face (such as the insurance chip's).</summary>
    public string PathForName(string name) => (PathPrefix + "/" + name).Replace('.', '_');

    /// <summary>The face for a value, or null when the resources have none (asked once per path).</summary>
    public Sprite? For(long amount) => Load(PathFor(amount));

    /// <summary>The named face, or null when the resources have none.</summary>
    public Sprite? ForName(string name) => Load(PathForName(name));

    /// <summary>Puts the face for a value on an image; without such a face the image keeps the one it has.</summary>
    public bool Apply(Image? image, long amount) => Apply(image, For(amount));

    /// <summary>Puts a named face on an image; without such a face the image keeps the one it has.</summary>
    public bool ApplyName(Image? image, string name) => Apply(image, ForName(name));

    private static bool Apply(Image? image, Sprite? sprite)
    {
        if (image == null || sprite is null)
        {
            return false;
        }

        image.Sprite = sprite;
        return true;
    }

    private Sprite? Load(string path)
    {
        if (!_loaded.TryGetValue(path, out var sprite))
        {
            sprite = Resources.Exists(path) ? Resources.Load<Sprite>(path) : null;
            _loaded[path] = sprite;
        }

        return sprite;
    }
}
