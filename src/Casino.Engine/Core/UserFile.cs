namespace Casino.Engine;

/// <summary>
/// A process-wide file in the per-user folder (<see cref="AppDataPath"/>): its default path from a
/// file name, and a path the process may set instead (kept as a full path). Thread-safe.
/// </summary>
public sealed class UserFile
{
    private readonly object _gate = new();
    private readonly string _fileName;
    private readonly Action? _changed;
    private string? _path;

    /// <param name="fileName">The file's name inside the per-user folder.</param>
    /// <param name="changed">Called after the path is set (outside the lock).</param>
    public UserFile(string fileName, Action? changed = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        _fileName = fileName;
        _changed = changed;
    }

    /// <summary>The file in the per-user folder (the program's folder when the machine has no user folder).</summary>
    public string DefaultPath => AppDataPath.For(_fileName);

    /// <summary>The file in use: the one set, else <see cref="DefaultPath"/>.</summary>
    public string Path
    {
        get
        {
            lock (_gate)
            {
                return _path ??= DefaultPath;
            }
        }

        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            var full = System.IO.Path.GetFullPath(value);
            lock (_gate)
            {
                _path = full;
            }

            _changed?.Invoke();
        }
    }
}
