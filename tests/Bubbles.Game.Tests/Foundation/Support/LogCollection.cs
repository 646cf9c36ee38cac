namespace Bubbles.Game.Tests.Foundation.Support;

/// <summary>Tests that read the shared log run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "Foundation log";
}
