namespace Bubbles.Engine.Preferences;

/// <summary>
/// Where the game keeps its files: preferences in the user's configuration folder, logs and
/// server state in the user's data folder. BUBBLES_HOME puts both under one folder (tests, CI).
/// </summary>
public static class AppFolders
{
    public const string AppName = "bubbles";

    public static string ConfigDirectory => Resolve("config", Environment.SpecialFolder.ApplicationData);

    public static string DataDirectory => Resolve("data", Environment.SpecialFolder.LocalApplicationData);

    private static string Resolve(string sub, Environment.SpecialFolder folder)
    {
        var home = Environment.GetEnvironmentVariable("BUBBLES_HOME");
        if (!string.IsNullOrWhiteSpace(home)) return Path.Combine(home, sub);
        var root = Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), AppName + "-" + Environment.UserName);
        return Path.Combine(root, AppName);
    }
}
