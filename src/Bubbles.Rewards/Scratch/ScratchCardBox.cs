using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Tables;
using Bubbles.Foundation.Widgets;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Scratch;

/// <summary>
/// The game's own scratch card (box 33): two stacked cards; the front card's cover is scratched away over a
/// 3 × 3 grid that holds its target icon three times. At 90 % the prize opens (cash while the cash layer is
/// on, else coins), and the front card flies off while the back card comes forward and a new one is dealt.
/// </summary>
public sealed class ScratchCardBox : UIBoxBase
{
    public const int GridCells = 9;
    public const float MoveSeconds = 0.5f;
    public const float BackCardScale = 0.9f;
    public const float BackCardY = 68f;

    /// <summary>Cover textures; the last one is never drawn.</summary>
    public List<Texture2D> ScratchCardBgList { get; } = [];

    /// <summary>Icon sprites; icon id n is entry n.</summary>
    public List<Sprite?> IconList { get; } = [];

    public GameObject? currentCard { get; set; }
    public GameObject? nextCard { get; set; }

    /// <summary>Where the back card rests (its x; y is <see cref="BackCardY"/>).</summary>
    public float BackCardX { get; set; }

    /// <summary>The grid and target of each card as last dealt.</summary>
    public Dictionary<GameObject, (int Target, int[] Grid, int Cover)> Dealt { get; } = [];

    /// <summary>Prize pop-ups opened in this box's life.</summary>
    public int PrizesOpened { get; private set; }

    private bool _changing;

    public override void InitBox(object? param)
    {
        _changing = false;
        StopAllCoroutines();
        ResetCards();
        foreach (var card in Cards())
        {
            var mask = Mask(card);
            if (mask is not null) mask.eraseFinishEvent = OnCardScratched;
        }
        if (currentCard is not null) Mask(currentCard)?.TurnOn();
        if (currentCard is not null) SetupCard(currentCard);
        if (nextCard is not null) SetupCard(nextCard);
        if (currentCard?.Transform.Find("Target") is { } target) target.GameObject.SetActive(true);
    }

    private IEnumerable<GameObject> Cards()
    {
        if (currentCard is not null) yield return currentCard;
        if (nextCard is not null) yield return nextCard;
    }

    /// <summary>Cards left half way by an earlier opening go back to their places.</summary>
    private void ResetCards()
    {
        if (currentCard is not null)
        {
            var t = currentCard.Transform;
            t.KillTweens();
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = 0f;
            t.LocalScale = Vector3.One;
            t.SetAsLastSibling();
        }
        if (nextCard is not null)
        {
            var t = nextCard.Transform;
            t.KillTweens();
            t.LocalPosition = new Vector3(BackCardX, BackCardY, 0);
            t.LocalRotation = 0f;
            t.LocalScale = new Vector3(BackCardScale, BackCardScale, 1f);
            t.SetAsFirstSibling();
        }
    }

    private static EraseHandler? Mask(GameObject card) => card.Transform.Find("Mask")?.GameObject.GetComponent<EraseHandler>();

    /// <summary>Deals a card: a cover, a target and a grid of nine icons holding the target three times.</summary>
    public void SetupCard(GameObject card)
    {
        var random = World.Random;
        var cover = random.Range(0, Math.Max(1, ScratchCardBgList.Count - 1));
        var mask = Mask(card);
        if (cover < ScratchCardBgList.Count)
        {
            var texture = ScratchCardBgList[cover];
            if (mask is not null) mask.SetCover(texture);
            if (card.Transform.Find("Mask")?.GameObject.GetComponent<RawImage>() is { } image) image.Texture = texture;
        }

        var (target, grid) = DealGrid(random);
        Dealt[card] = (target, grid, cover);
        if (card.Transform.Find("Target")?.GameObject.GetComponent<Image>() is { } targetImage) targetImage.Sprite = Icon(target);
        for (var i = 0; i < GridCells; i++)
        {
            var icon = card.Transform.Find("GridLayout/Item_" + i.ToString(CultureInfo.InvariantCulture) + "/Icon");
            if (icon is null) continue;
            var bounce = icon.GameObject.GetComponent<BounceTween>();
            bounce?.Stop();
            icon.LocalScale = Vector3.One;
            if (icon.GameObject.GetComponent<Image>() is { } image) image.Sprite = Icon(grid[i]);
            if (grid[i] == target) bounce?.Play();
        }
        mask?.Init();
    }

    private Sprite? Icon(int id) => id >= 0 && id < IconList.Count ? IconList[id] : null;

    /// <summary>The target (never id 4) and the nine icons: the target three times, two ids twice, two ids once, shuffled.</summary>
    public static (int Target, int[] Grid) DealGrid(Engine.Chance.IRandomSource random)
    {
        var ids = new List<int> { 0, 1, 2, 3, 4 };
        var grid = new List<int>(GridCells);
        var target = Take(ids, random);
        grid.AddRange([target, target, target]);
        for (var k = 0; k < 2; k++)
        {
            var pair = Take(ids, random);
            grid.AddRange([pair, pair]);
        }
        grid.Add(ids[0]);
        grid.Add(ids[1]);
        Shuffle(grid, random);
        return (target, grid.ToArray());
    }

    // An entry at an index from 0 to size − 2: the last entry left is never taken.
    private static int Take(List<int> ids, Engine.Chance.IRandomSource random)
    {
        var index = random.Range(0, Math.Max(1, ids.Count - 1));
        var id = ids[index];
        ids.RemoveAt(index);
        return id;
    }

    /// <summary>For each place i, swaps with a place j drawn from 0 to size − 2 when they differ.</summary>
    public static List<int> Shuffle(List<int> list, Engine.Chance.IRandomSource random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(0, Math.Max(1, list.Count - 1));
            if (j != i) (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public void OnCardScratched()
    {
        Log.Info("刮卡完成");
        StartCoroutine(OpenRewardLater(0.5f));
    }

    private IEnumerator OpenRewardLater(float wait)
    {
        yield return new WaitForSeconds(wait);
        PrizesOpened++;
        var ui = UIManager.Instance;
        var cash = GameConfig.Instance.bOpen;
        var request = new RewardRequest
        {
            Num = cash ? GameFormula.RandomMoneyReward() : GameFormula.RandomCoinReward(),
            Type = cash ? 12 : 6,
            Double = false,
            Fname = "ScratchCard",
            GetSuccess = ChangeCard,
            GetFail = ChangeCard,
        };
        var box = cash ? BoxType.RewardPaypalBox : BoxType.RewardBox;
        if (ui is null || !ui.IsRegistered(box))
        {
            // Nothing to pay through: deal the next card rather than leave a scratched one in front.
            Log.ErrorLine("no this type");
            ChangeCard();
            yield break;
        }
        ui.ShowBox(box, request);
    }

    /// <summary>The front card flies off, the back card comes forward, and a new back card is dealt.</summary>
    public void ChangeCard()
    {
        if (_changing || currentCard is null || nextCard is null || !IsAlive) return;
        _changing = true;
        var front = currentCard;
        var back = nextCard;
        front.Transform.Find("Target")?.GameObject.SetActive(false);
        var ft = front.Transform;
        var bt = back.Transform;
        var start = ft.LocalPosition;
        Tweens.Sequence()
            .Append(ft.LocalMoveTo(start + new Vector3(-800, 200, 0), MoveSeconds))
            .Join(ft.LocalRotateTo(45f, MoveSeconds))
            .AppendCallback(() => ft.SetAsFirstSibling())
            .Append(ft.LocalMoveTo(new Vector3(bt.LocalPosition.X, BackCardY, start.Z), MoveSeconds))
            .Join(ft.LocalRotateTo(0f, MoveSeconds))
            .Join(ft.ScaleTo(new Vector3(BackCardScale, BackCardScale, 1f), MoveSeconds))
            .Join(bt.LocalMoveTo(Vector3.Zero, MoveSeconds))
            .Join(bt.ScaleTo(Vector3.One, MoveSeconds))
            .SetTarget(ft)
            .OnComplete(() =>
            {
                currentCard = back;
                nextCard = front;
                _changing = false;
                // A box closed meanwhile deals both cards when it opens again.
                if (!GameObject.ActiveSelf) return;
                SetupCard(front);
                Mask(back)?.TurnOn();
                back.Transform.Find("Target")?.GameObject.SetActive(true);
            });
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ScratchCardBox);

    /// <summary>Closing lets go of the covers' working textures; the next opening deals new ones.</summary>
    public override void HideBoxFinish()
    {
        StopAllCoroutines();
        foreach (var card in Cards()) Mask(card)?.Release();
        base.HideBoxFinish();
    }
}
