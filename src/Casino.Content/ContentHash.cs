using System.Security.Cryptography;

namespace Casino.Content;

/// <summary>
/// Version ids of built files: taken from their bytes, so an unchanged file keeps its version (and
/// its cached copy) across builds, and the content server can tell which version it holds.
/// </summary>
public static class ContentHash
{
    public static string VersionOf(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes))[..24];

    public static string VersionOfFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(stream))[..24];
    }
}
