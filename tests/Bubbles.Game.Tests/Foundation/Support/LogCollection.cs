namespace Bubbles.Game.Tests.Foundation.Support;

/// <summary>Tests that touch state the whole process shares (the SDK's statics) run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Foundation log";
}
