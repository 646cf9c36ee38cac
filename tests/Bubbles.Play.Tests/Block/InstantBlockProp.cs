using Bubbles.Play.Block;
using Bubbles.Play.Props;

namespace Bubbles.Play.Tests.Block;

/// <summary>A block prop button whose use animation ends at once; it remembers the first step's block.</summary>
internal sealed class InstantBlockProp : PropBase
{
    public BlockUnit? Selected { get; private set; }

    public override void UseBlockPropAnim(BlockUnit? block, PropAnimCallback? done) => done?.Invoke();

    public override void UseBlockPropSelectAnim(BlockUnit? block, PropAnimCallback? done)
    {
        Selected = block;
        done?.Invoke();
    }
}
