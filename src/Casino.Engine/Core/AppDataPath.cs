namespace Casino.Engine;

/// <summary>
/// Where the program's per-user files live by default. Each falls back to the program's folder on
/// a machine that has no user folder, so a default path is never relative to the working folder.
/// </summary>
public static class AppDataPath
{
    /// <summary>The full default path of <paramref name="fileName"/> in the user's roaming "Casino" folder.</summary>
    public static string For(string fileName) =>
        Path.Combine(Root(Environment.SpecialFolder.ApplicationData), "Casino", fileName);

    /// <summary>The full default path of <paramref name="folderName"/> in the user's local "casino-module" folder.</summary>
    public static string Local(string folderName) =>
        Path.Combine(Root(Environment.SpecialFolder.LocalApplicationData), "casino-module", folderName);

    private static string Root(Environment.SpecialFolder folder)
    {
        var root = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(root) ? AppContext.BaseDirectory : root;
    }
}
