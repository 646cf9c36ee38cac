namespace Bubbles.Engine.Tests;

/// <summary>The engine tests, one at a time: some change what the whole process shares.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public class WorldCollection;
