/*
 * Deals a card in two steps: Layout first assigns a symbol to each cell number in cardDic, then
 * pushes sprites and materials into the CardItem components. PlayAwardCardAni later compares each
 * item's cardId with awardId, so it needs a Layout first: before one, both are 0 and each cell
 * would count as winning.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>
/// The 3 × 3 symbol grid of a card: the winning symbol three times, six other symbols greyed.
/// </summary>
internal sealed class CardLayout : Component
{
    public const int CellCount = 9;
    public const int SymbolCount = 8;
    public const int WinningCells = 3;

    public Sprite?[] randomImages = new Sprite?[SymbolCount];
    public CardItem?[] items = new CardItem?[CellCount];
    public Material? grayMat = new(Material.Greyscale);
    public int awardId;
    public readonly Dictionary<int, int> cardDic = [];
    public readonly List<int> tempIndexList = [];
    public readonly List<int> tempIdList = [];

    /// <summary>Draws the grid for winning symbol <paramref name="winning"/> (0 … 7).</summary>
    public void Layout(int winning)
    {
        awardId = winning;
        tempIndexList.Clear();
        tempIdList.Clear();
        cardDic.Clear();
        for (var i = 0; i < CellCount; i++) tempIndexList.Add(i);
        // Leaves seven candidates for six cells, so one symbol stays off the card: with winning 2,
        // six of 0, 1, 3, 4, 5, 6, 7 appear.
        for (var s = 0; s < SymbolCount; s++)
            if (s != winning) tempIdList.Add(s);

        var random = World.Random;
        for (var cell = 0; cell < CellCount; cell++)
        {
            var k = random.Range(0, Math.Max(0, tempIndexList.Count - 1));
            int symbol;
            // Each pass fills a new cell, so the count equals the passes done: the first three
            // place the winning symbol, and the random cell scatters them.
            if (cardDic.Count < WinningCells)
            {
                symbol = winning;
            }
            else
            {
                var m = random.Range(0, Math.Max(0, tempIdList.Count - 1));
                symbol = tempIdList[m];
                // Removal keeps a losing symbol from appearing twice.
                tempIdList.RemoveAt(m);
            }
            cardDic[tempIndexList[k]] = symbol;
            tempIndexList.RemoveAt(k);
        }

        for (var cell = 0; cell < CellCount; cell++)
        {
            if (items[cell] is not { } item || !cardDic.TryGetValue(cell, out var symbol)) continue;
            var sprite = symbol >= 0 && symbol < randomImages.Length ? randomImages[symbol] : null;
            // The winning cells get no material, which leaves them ungreyed.
            item.SetIcon(symbol, sprite, symbol == winning ? null : grayMat);
        }
    }

    public void PlayAwardCardAni()
    {
        foreach (var item in items)
        {
            if (item is null) continue;
            if (item.cardId == awardId) item.PlayAni();
            else item.StopAni();
        }
    }

    /// <summary>
    /// Stops the clips only; symbols and awardId stay until the next Layout.
    /// </summary>
    public void ResetLayout()
    {
        foreach (var item in items) item?.StopAni();
    }
}
