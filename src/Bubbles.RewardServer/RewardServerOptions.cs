namespace Bubbles.RewardServer;

/// <summary>How to start the reward server. Every member has a usable default.</summary>
public sealed class RewardServerOptions
{
    /// <summary>Folder of the state database, the settings file and the host key; null means the user's data folder.</summary>
    public string? Directory { get; init; }

    /// <summary>Settings file; null means "settings.json" in <see cref="Directory"/>.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Loopback port; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>Clock of the server (days, offline countdowns, timestamps).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Receives one line per request and the server's notices; null discards them.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Account currency in place of the settings file's (for example "IDR"); null keeps the file's.</summary>
    public string? Currency { get; init; }

    /// <summary>Currency symbol in place of the settings file's; null keeps the file's.</summary>
    public string? Symbol { get; init; }

    internal string ResolvedDirectory => Directory ?? ServerFolders.ServerDirectory;

    internal string ResolvedSettingsPath => SettingsPath ?? Path.Combine(ResolvedDirectory, "settings.json");
}
