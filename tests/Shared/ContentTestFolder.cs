using Casino.Engine;

namespace Casino.Tests;

/// <summary>A fresh folder under the temp folder, deleted with everything in it at the end.</summary>
internal sealed class ContentTestFolder : IDisposable
{
    public ContentTestFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casino-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
