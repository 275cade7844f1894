/*
 * Pairs a name list, which gives build order, with a dictionary for lookup; Register fills both,
 * so a scene's index is its registration position.
 */
namespace Casino.Engine;

/// <summary>The build's scene list: names in order, each with its builder.</summary>
internal sealed class SceneList
{
    private readonly List<string> _names = [];
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _names;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // Comes before the list is touched, so a duplicate name throws with both collections
        // unchanged.
        if (!_builders.TryAdd(name, build))
        {
            throw new InvalidOperationException("A scene named \"" + name + "\" is already registered.");
        }

        _names.Add(name);
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public bool TryGet(string name, out Action<Scene> build, out int index)
    {
        // An unregistered name gives index -1, a null builder and false.
        index = _names.IndexOf(name);
        return _builders.TryGetValue(name, out build!);
    }
}
