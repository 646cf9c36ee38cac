using Bubbles.Platform.Host;

namespace Bubbles.Composition;

/// <summary>What <see cref="GameComposition.Install"/> made: the host stand-in (disposed on quit) and the scene.</summary>
public sealed record InstalledGame(IDisposable Host, GameScene Scene);
