namespace Casino.Engine;

/// <summary>Where the engine's per-user files live by default: the roaming application data folder, or beside the program where there is none.</summary>
internal static class AppDataPath
{
    /// <summary>The full default path of <paramref name="fileName"/> in the user's "Casino" folder.</summary>
    internal static string For(string fileName)
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(string.IsNullOrEmpty(root) ? AppContext.BaseDirectory : root, "Casino", fileName);
    }
}
