namespace Bubbles.RewardServer;

/// <summary>
/// The user's data folder, by the same rule as the game's own folders (BUBBLES_HOME overrides).
/// Copied rather than referenced so the server stays independent of the engine.
/// </summary>
internal static class ServerFolders
{
    public const string AppName = "bubbles";

    public static string DataDirectory
    {
        get
        {
            var home = Environment.GetEnvironmentVariable("BUBBLES_HOME");
            if (!string.IsNullOrWhiteSpace(home)) return Path.Combine(home, "data");
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), AppName + "-" + Environment.UserName);
            return Path.Combine(root, AppName);
        }
    }

    /// <summary>The server's own folder under the data folder: state, settings and host key.</summary>
    public static string ServerDirectory => Path.Combine(DataDirectory, "reward-server");
}
