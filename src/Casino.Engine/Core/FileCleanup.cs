using System.Diagnostics.CodeAnalysis;

namespace Casino.Engine;

/// <summary>Removes left-over files (temporary and partial downloads, set-aside copies) without letting a locked or read-only one throw.</summary>
internal static class FileCleanup
{
    /// <summary>Deletes <paramref name="path"/>; false with the reason when the file system refused.</summary>
    internal static bool TryDelete(string path, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            File.Delete(path);
            failure = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = exception.Message;
            return false;
        }
    }
}
