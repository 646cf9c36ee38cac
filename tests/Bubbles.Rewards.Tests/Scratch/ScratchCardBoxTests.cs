/*
 * Checks the scratch card game from the dealt grid to the prize: how symbols are drawn, how
 * rubbing clears a cover and how the two cards take turns. Open builds the box in a RewardsScene
 * with coins or cash as the prize, and RubAll clears a card with taps. A cover finishes once 90
 * percent of it is erased, which opens one reward pop-up; when that closes, the back card moves to
 * the front and the used one is covered again. The mask is also tested alone, on a cover that is
 * partly clear.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Round;
using Bubbles.Rewards.Scratch;

namespace Bubbles.Rewards.Tests.Scratch;

public sealed class ScratchCardBoxTests
{
    /// <summary>
    /// Nine cells split as 3 + 2 + 2 + 1 + 1 over five different ids. The rule is tried with 300
    /// seeds, because a single random grid could satisfy it by chance.
    /// </summary>
    [Fact]
    public void Every_grid_holds_the_target_three_times_two_ids_twice_and_two_once_and_the_target_is_never_id_4()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            var (target, grid) = ScratchCardBox.DealGrid(new SystemRandomSource(seed));
            Assert.Equal(9, grid.Length);
            Assert.NotEqual(4, target);
            var counts = grid.GroupBy(g => g).ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(3, counts[target]);
            Assert.Equal([1, 1, 2, 2, 3], counts.Values.Order());
            Assert.Equal(5, counts.Count);
        }
    }

    /// <summary>
    /// The cash switch is set in the shared GameConfig before the box is built; false makes the
    /// prize coins.
    /// </summary>
    private static (RewardsScene Scene, ScratchCardBox Box) Open(bool cash = false)
    {
        var s = new RewardsScene();
        GameConfig.Instance.bOpen = cash;
        var box = ScratchCardBoxBuilder.Build(s.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.ScratchCardBox, box.GameObject);
        box.Transform.SetSiblingIndex(0);
        return (s, box);
    }

    private static EraseHandler Mask(GameObject card) => card.Transform.Find("Mask")!.GameObject.GetComponent<EraseHandler>()!;

    /// <summary>Rubs the whole cover with taps 60 units apart (the brush's radius is 50).</summary>
    private static void RubAll(RewardsScene s, GameObject card)
    {
        var centre = Mask(card).Transform.Position;
        // Seven steps from -200 to 160 in each direction give 49 taps, and the brush's radius
        // carries the last ones out to 210.
        for (var x = -200f; x <= 200f; x += 60f)
            for (var y = -200f; y <= 200f; y += 60f)
                EventSystem.Current.Tap(new Vector2(centre.X + x, centre.Y + y));
    }

    /// <summary>
    /// Short lists are an edge case for picking a cover at random, so the box is opened five times
    /// and each dealt card must use index 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_list_of_one_or_two_covers_always_deals_the_first(int covers)
    {
        var (s, box) = Open();
        using var _ = s;
        // Removes from the end, so the first covers keep their indexes.
        box.ScratchCardBgList.RemoveRange(covers, box.ScratchCardBgList.Count - covers);
        for (var i = 0; i < 5; i++)
        {
            s.Ui.ShowBox(BoxType.ScratchCardBox);
            Assert.All(box.Dealt.Values, d => Assert.Equal(0, d.Cover));
            s.Ui.HideBox(BoxType.ScratchCardBox);
            s.Run(0.4);
        }
    }

    [Fact]
    public void A_rubbed_card_finishes_once_at_its_share_opens_one_prize_and_the_next_card_comes_forward()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.ScratchCardBox);
        s.Run(0.4);
        var front = box.currentCard!;
        var back = box.nextCard!;
        var mask = Mask(front);
        Assert.True(mask.canDrag);
        // Only the front card may be rubbed; the one waiting behind it stays locked until it comes
        // forward.
        Assert.False(Mask(back).canDrag);

        RubAll(s, front);
        Assert.True(mask.isFinish);
        Assert.True(mask.tempPercent >= 0.9f);
        Assert.False(mask.eraseImage!.Enabled);
        Assert.Equal(1, s.Count("刮卡完成"));
        // Rubbing a finished card again must not report it as complete a second time, or it would
        // pay twice.
        RubAll(s, front);
        Assert.Equal(1, s.Count("刮卡完成"));

        s.Run(0.6);
        Assert.Equal(1, box.PrizesOpened);
        Assert.True(s.Coins.GameObject.ActiveSelf);
        Assert.Equal((6, false, "ScratchCard"), (s.Coins.data.Type, s.Coins.data.Double, s.Coins.data.Fname));
        // The prize is random, so its amount is read from the pop-up and compared with the balance
        // after it is collected.
        var coins = (int)s.Coins.data.Num;

        s.Tap(s.Coins.VideoBtn);
        s.Run(3);
        Assert.Equal(coins, s.Data.GetGoldCoin());
        // The same two objects trade places: the back card is now current, centred and unlocked,
        // and the used one waits behind with its cover restored.
        Assert.Same(back, box.currentCard);
        Assert.Same(front, box.nextCard);
        Assert.Equal(Vector3.Zero, back.Transform.LocalPosition);
        Assert.True(Mask(back).canDrag);
        Assert.True(back.Transform.Find("Target")!.GameObject.ActiveSelf);
        Assert.False(Mask(front).isFinish);
        Assert.True(Mask(front).eraseImage!.Enabled);
        Assert.Equal(1, box.PrizesOpened);
    }

    [Fact]
    public void With_cash_on_the_prize_is_cash_and_declining_it_still_brings_the_next_card()
    {
        var (s, box) = Open(cash: true);
        using var _ = s;
        s.Data.SetMoney(150);
        s.Ui.ShowBox(BoxType.ScratchCardBox);
        s.Run(0.4);
        var front = box.currentCard!;
        RubAll(s, front);
        s.Run(0.6);
        Assert.True(s.Cash.GameObject.ActiveSelf);
        Assert.Equal((12, "ScratchCard"), (s.Cash.data.Type, s.Cash.data.Fname));

        // The pop-up is given 2.1 s before its close button is tapped.
        s.Run(2.1);
        s.Tap(s.Cash.CloseBtn);
        s.Run(2);
        // Declining leaves the 150 as it was, compared to six decimals, yet the cards still change
        // over.
        Assert.Equal(150, s.Data.GetMoney(), 6);
        Assert.NotSame(front, box.currentCard);
        // The switch sits in the shared configuration, so it is put back for whatever runs next.
        GameConfig.Instance.bOpen = false;
    }

    /// <summary>
    /// The share is taken over all pixels and not only the opaque ones. Of 10,000 pixels, 15 clear
    /// rows make 1,500, so rubbing off the other 8,500 gives 0.85, below the 0.9 needed, and the
    /// finish event never comes.
    /// </summary>
    [Fact]
    public void A_cover_with_clear_pixels_finishes_only_when_ninety_percent_of_all_its_pixels_are_cleared()
    {
        using var s = new RewardsScene();
        var go = GameObject.Create<RectTransform>("Mask", s.Canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(100, 100);
        var raw = go.AddComponent<RawImage>();
        var mask = go.AddComponent<EraseHandler>();
        var finished = 0;
        mask.eraseFinishEvent = () => finished++;
        var cover = new Texture2D(100, 100);
        var data = cover.RawData;
        // The top 15 rows are clear from the start.
        for (var i = 0; i < 100 * 100; i++) data[i * 4 + 3] = (byte)(i / 100 >= 85 ? 0 : 255);
        mask.SetCover(cover);
        mask.Init();
        mask.TurnOn();
        s.Run(0.1);

        EventSystem.Current.Tap(new Vector2(0, 0));
        // Taps 10 units apart, from edge to edge of the 100-unit mask, leave no opaque pixel
        // behind.
        for (var x = -50; x <= 50; x += 10)
            for (var y = -50; y <= 50; y += 10)
                EventSystem.Current.Tap(new Vector2(x, y));

        Assert.Equal(8500, mask.eraseLength);
        Assert.Equal(0.85f, mask.tempPercent);
        Assert.False(mask.isFinish);
        Assert.Equal(0, finished);
        // The first pixel of the given cover is still opaque, so erasing works on a separate
        // texture and the cover can be used again.
        Assert.Equal(255, cover.RawData[3]);
    }

    /// <summary>
    /// Both the front and the back card must drop their textures, in the mask and in the image that
    /// shows it.
    /// </summary>
    [Fact]
    public void Closing_the_box_lets_go_of_the_covers_working_textures()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.ScratchCardBox);
        s.Run(0.4);
        Assert.NotNull(Mask(box.currentCard!).eraseTexture);
        s.Tap(box, "BgNode/CloseBtn");
        s.Run(0.5);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.All(new[] { box.currentCard!, box.nextCard! }, c =>
        {
            Assert.Null(Mask(c).eraseTexture);
            Assert.Null(c.Transform.Find("Mask")!.GameObject.GetComponent<RawImage>()!.Texture);
        });

        // Opening again has to create the working texture anew, as the one from before is gone.
        s.Ui.ShowBox(BoxType.ScratchCardBox);
        Assert.NotNull(Mask(box.currentCard!).eraseTexture);
    }
}
