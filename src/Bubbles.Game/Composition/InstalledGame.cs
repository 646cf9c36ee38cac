using Bubbles.Game.Platform.Host;

namespace Bubbles.Game.Composition;

/// <summary>What <see cref="GameComposition.Install"/> made: the host stand-in (disposed on quit) and the scene.</summary>
public sealed record InstalledGame(IDisposable Host, GameScene Scene);
