using Bubbles.Engine.Core;

namespace Bubbles.Composition;

/// <summary>What <see cref="GameComposition.Install"/> puts into a world: the host, where the servers are, and the overrides.</summary>
public sealed class GameOptions
{
    /// <summary>Puts the host application into the world (on the desktop, the host stand-in with its server addresses).</summary>
    public required Func<World, IDisposable> InstallHost { get; init; }

    /// <summary>The SDK's own server base address (its port is chosen at run time); null keeps the session's default.</summary>
    public string? SdkServer { get; init; }

    /// <summary>Where a copied text goes (the window's clipboard); null keeps the platform's default.</summary>
    public Action<string>? SetClipboardText { get; init; }

    /// <summary>False leaves out the entry component that shows the start-up screen on the first frame.</summary>
    public bool StartAtEntry { get; init; } = true;

    /// <summary>Runs once the scene is built and before the gate is wired in front of its doors (autoplay, test overrides).</summary>
    public Action<GameScene>? OnSceneBuilt { get; init; }
}
