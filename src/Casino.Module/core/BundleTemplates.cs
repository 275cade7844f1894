using System.Collections.Concurrent;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The code that builds each object template a bundle lists. A bundle carries only the names of
/// its templates and the assets they use; the game that owns a template registers here how to
/// build it, and <see cref="AssetMapper"/> builds it from the open bundle when the game's mapper
/// asks for it by name. Builders are code, not state, so they outlive runtime resets.
/// </summary>
public static class BundleTemplates
{
    private static readonly ConcurrentDictionary<string, Action<SceneObject, ContentBundle>> Builders = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers (or replaces) the builder of a template: it fills the given root object, named after
    /// the template and kept inactive, with children and components made from the open bundle.
    /// </summary>
    public static void Register(string templateName, Action<SceneObject, ContentBundle> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(templateName);
        ArgumentNullException.ThrowIfNull(build);
        Builders[templateName] = build;
    }

    public static bool IsRegistered(string templateName) => Builders.ContainsKey(templateName);

    internal static bool TryGet(string templateName, out Action<SceneObject, ContentBundle> build) =>
        Builders.TryGetValue(templateName, out build!);
}
