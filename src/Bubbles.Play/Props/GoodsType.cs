/*
 * Names the goods BuyPropBox keeps in goodsID; the numbers differ from PropManager's ids (bomb 1,
 * there 24).
 */
namespace Bubbles.Play.Props;

/// <summary>What a purchase buys.</summary>
public enum GoodsType
{
    GoldCoin = 0,
    PropBomb = 1,
    FullClean = 2,
    RefreshFull = 3,
    ColorClean = 4,
    BlockPropBomb = 5,
    BlockPropRefresh = 6,
    BlockColorClean = 7,
    BlockHammer = 8,
    BlockColorChange = 9,
    nullProp = 10,
}
