/*
 * Tests two highlight guides that point a round mask at an entry button, one for the top bar and
 * one for the main page. Both read a stored step that selects the entry and a stored flag that
 * says a highlight is due. The tests build the entries by hand under the names the guides look
 * for, set step and flag, call the guide and tap the entry. In both cases a hidden entry must show
 * no mask and leave the flag set.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Play.Guides;
using Bubbles.Play.Masks;
using Bubbles.Play.Tests.Props;

namespace Bubbles.Play.Tests.Guides;

public sealed class FeatureGuideTests : IDisposable
{
    private readonly PropSceneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Makes a 100 by 100 image button; x spaces the entries apart so that a tap at one does not
    /// land on another.
    /// </summary>
    private GameObject Entry(Transform parent, string name, bool active, float x)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(100, 100);
        rt.AnchoredPosition = new Vector2(x, 0);
        go.AddComponent<Image>();
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void A_top_bar_highlight_skips_a_hidden_entry_and_clears_its_flag_when_the_shown_one_is_tapped()
    {
        var top = f.Scene.Hud.TopNode!;
        Entry(top, "LuckySlotCard", active: false, x: -200);
        var invite = Entry(top, "InviteBtn", active: true, x: 0);
        f.Data.setShowSdkModeGuide(1);
        var guide = SdkGuideMgr.Instance;

        // The first step belongs to the hidden LuckySlotCard: the guide moves on to step 2 without
        // a mask, and the highlight stays due for the next call.
        guide.Next();
        Assert.Equal(2, f.Data.GetSdkModeGuide());
        Assert.False(guide.maskPrefabs!.ActiveSelf);
        Assert.True(f.Data.GetShowSdkModeGuide());

        guide.Next();
        Assert.True(guide.maskPrefabs.ActiveSelf);
        Assert.Same(invite.GetComponent<Image>(), guide.maskPrefabs.GetComponent<CircleGuidance>()!.target);
        // Showing the mask does not advance the step; the tap on the entry moves it from 2 to 3
        // and clears the flag.
        Assert.Equal(2, f.Data.GetSdkModeGuide());
        f.Tap(invite);
        Assert.False(guide.maskPrefabs.ActiveSelf);
        Assert.False(f.Data.GetShowSdkModeGuide());
        Assert.Equal(3, f.Data.GetSdkModeGuide());

        // Not due: nothing happens.
        guide.Next();
        Assert.Equal(3, f.Data.GetSdkModeGuide());
    }

    [Fact]
    public void A_main_page_highlight_of_a_hidden_entry_shows_nothing_and_stays_due()
    {
        var bar = GameObject.Create<RectTransform>("BottomNode", f.Scene.Canvas.Transform).Transform;
        Entry(bar, "ScratchCard", active: false, x: 0);
        var slot = Entry(bar, "LuckySlotCard", active: true, x: 150);
        var holder = new GameObject("MainPageGuide");
        // The holder is inactive while the component is added, so BottomNode is already set when
        // the guide's object becomes active.
        holder.SetActive(false);
        var guide = holder.AddComponent<MainPageGuideMgr>();
        guide.BottomNode = bar;
        holder.SetActive(true);
        f.Data.setShowMainPageGuide(1);
        f.Data.setMainPageGuide(1);

        guide.MainPageGuide();
        Assert.False(guide.maskPrefabs!.ActiveSelf);
        Assert.True(f.Data.GetShowMainPageGuide());

        // The test itself picks the second step, which targets the visible LuckySlotCard.
        f.Data.setMainPageGuide(2);
        guide.MainPageGuide();
        Assert.True(guide.maskPrefabs.ActiveSelf);
        f.Tap(slot);
        Assert.False(guide.maskPrefabs.ActiveSelf);
        Assert.False(f.Data.GetShowMainPageGuide());
    }
}
