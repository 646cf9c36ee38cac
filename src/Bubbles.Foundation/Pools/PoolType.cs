namespace Bubbles.Foundation.Pools;

/// <summary>The pools of <see cref="MgrPool"/>.</summary>
public enum PoolType
{
    DEFAULT = 0,
    TEXTTIP = 1,
    TOASTSCORE = 2,
    BLOCK = 3,
    BUBBLE = 4,
    SOUND = 5,
}
