namespace Bubbles.Engine.Tests;

/// <summary>Tests that use the current world and the static log run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public class WorldCollection;
