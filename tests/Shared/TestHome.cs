using System.Runtime.CompilerServices;

using Casino.Engine;

namespace Casino.Tests;

/// <summary>
/// Points HOME and the XDG data, config and cache folders at one temporary folder before any test
/// runs, so neither the tests nor the desktop processes they start (which inherit the environment)
/// write into the user's real preferences, bundle cache, built content or crash log. The folder is
/// shared by the whole run (built content is reused between runs of the program) and deleted at exit.
/// </summary>
internal static class TestHome
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "casino-tests-home-" + Guid.NewGuid().ToString("N"));

    [ModuleInitializer]
    internal static void Install()
    {
        foreach (var (name, folder) in new[]
        {
            ("HOME", Folder),
            ("XDG_DATA_HOME", Path.Combine(Folder, ".local", "share")),
            ("XDG_CONFIG_HOME", Path.Combine(Folder, ".config")),
            ("XDG_CACHE_HOME", Path.Combine(Folder, ".cache")),
        })
        {
            Directory.CreateDirectory(folder);
            Environment.SetEnvironmentVariable(name, folder);
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
        };
    }
}
