/*
 * Drives the main page with simulated taps, direct handler calls and stepped host time, then
 * checks the screen, the stored player data and the managers behind it. Each test calls Open,
 * which shows the page through UIManager and lets time pass; Child then finds parts of it by name.
 * A choice made on the page is read back from singletons such as PlayerData, LanguageManager and
 * MyAudioManager. Animated changes need host time before they are asserted, while stored values
 * are read straight after the click.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.MainPage;
using Bubbles.Play.Props;
using Bubbles.Play.Round;
using Bubbles.Play.Tests.Startup;

namespace Bubbles.Play.Tests.MainPage;

public sealed class MainPageTests : IDisposable
{
    private readonly FrontScreensFixture f = new(new ScriptedStartupSdk(), entry: false);
    private readonly LogCapture logs = new();

    public MainPageTests()
    {
        // xUnit builds a new instance of the class for each test case, so every case starts on its
        // own fixture with one step already run.
        f.Host.Step();
    }

    public void Dispose()
    {
        logs.Dispose();
        f.Dispose();
    }

    private MainPageBox Page => f.MainPage;

    /// <summary>
    /// Half a second of host time passes before the page is returned, so a test does not act on it
    /// in the very frame it was shown.
    /// </summary>
    private MainPageBox Open()
    {
        UIManager.Instance!.ShowBox(BoxType.MainPageBox);
        f.Host.RunSeconds(0.5);
        return Page;
    }

    private Transform Child(string name) => Page.Transform.FindDeep(name)!;

    /// <summary>
    /// Reduces the four world corners to the least and greatest value on each axis, so the order of
    /// the corners does not matter. The transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) WorldRect(Transform t)
    {
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: spans 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((float MinX, float MinY, float MaxX, float MaxY) a, (float MinX, float MinY, float MaxX, float MaxY) b) =>
        a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;

    [Fact]
    public void Play_with_the_settings_unfolded_folds_them_hides_the_page_and_starts_a_round()
    {
        var page = Open();
        page.OnSetBtnClick();
        f.Host.RunSeconds(1);
        Assert.True(page.bShowSet);

        f.Tap(Child("PlayBtn"));

        Assert.False(page.bShowSet);
        Assert.False(page.GameObject.ActiveSelf);
        Assert.True(f.Scene.Hud.GameObject.ActiveSelf);
        // The page and the HUD have swapped as soon as the tap returns; the live round and its 75
        // bubbles are looked for only after another second.
        f.Host.RunSeconds(1);
        Assert.NotNull(BaseGameMgr.FindLive());
        Assert.Equal(75, f.Scene.Board.bubbleList.Count);
        // The page comes back folded.
        UIManager.Instance!.ShowBox(BoxType.MainPageBox);
        Assert.Equal(Vector3.Zero, page.BtnShock!.LocalScale);
    }

    /// <summary>
    /// Folded and unfolded are read from the scale of the switches, zero or one. A second of host
    /// time follows each tap because the exact comparison holds only once the scale has reached its
    /// end value.
    /// </summary>
    [Fact]
    public void The_settings_button_unfolds_and_folds_the_three_switches()
    {
        var page = Open();
        Assert.All(new[] { page.BtnShock!, page.BtnSounds!, page.PrivacyBtn! }, t => Assert.Equal(Vector3.Zero, t.LocalScale));

        f.Tap(Child("BtnSet"));
        f.Host.RunSeconds(1);
        Assert.True(page.bShowSet);
        Assert.All(new[] { page.BtnShock!, page.BtnSounds!, page.PrivacyBtn! }, t => Assert.Equal(Vector3.One, t.LocalScale));

        f.Tap(Child("BtnSet"));
        f.Host.RunSeconds(1);
        Assert.False(page.bShowSet);
        Assert.All(new[] { page.BtnShock!, page.BtnSounds!, page.PrivacyBtn! }, t => Assert.Equal(Vector3.Zero, t.LocalScale));
    }

    [Fact]
    public void The_shield_button_opens_the_hosts_agreement_page_which_holds_the_taps_until_closed()
    {
        var page = Open();
        f.Tap(Child("BtnSet"));
        f.Host.RunSeconds(1);
        f.Tap(page.PrivacyBtn!);
        f.Host.Step();

        var shown = f.World.FindObjectOfType<Bubbles.HostStandIn.HostPageOverlay>();
        Assert.NotNull(shown);
        Assert.Equal(Bubbles.HostStandIn.DesktopHostActivity.AgreementTitle, shown.Title);
        // The page covers the game: a tap on the settings button beneath it folds nothing.
        f.Tap(Child("BtnSet"));
        f.Host.RunSeconds(1);
        Assert.True(page.bShowSet);

        // Close is searched for under the overlay itself, and one step runs before the overlay
        // must be gone from the world.
        f.Tap(shown.Transform.FindDeep("Close")!);
        f.Host.Step();
        Assert.Null(f.World.FindObjectOfType<Bubbles.HostStandIn.HostPageOverlay>());
        f.Tap(Child("BtnSet"));
        f.Host.RunSeconds(1);
        Assert.False(page.bShowSet);
    }

    [Fact]
    public void The_sound_switch_mutes_the_music_stores_the_choice_and_flips_its_icon()
    {
        var page = Open();
        var audio = MyAudioManager.Instance!;
        // The test relies on sound being on at the start, so that the first click turns it off and
        // the second turns it on again.
        Assert.True(audio.isPlaying);
        Assert.True(page.SoundImageOn!.ActiveSelf);

        page.OnSoundBtnClick();
        Assert.False(audio.isPlaying);
        Assert.True(audio.BgmAudioSource!.Mute);
        Assert.False(PlayerData.Instance.GetSoundPlay());
        Assert.False(page.SoundImageOn.ActiveSelf);
        Assert.True(page.SoundImageOff!.ActiveSelf);

        // Opening the page again keeps the music off.
        page.HideBox();
        Open();
        Assert.True(audio.BgmAudioSource.Mute);
        Assert.True(page.SoundImageOff.ActiveSelf);

        page.OnSoundBtnClick();
        Assert.True(audio.isPlaying);
        Assert.False(audio.BgmAudioSource.Mute);
        Assert.True(PlayerData.Instance.GetSoundPlay());
    }

    [Fact]
    public void The_vibration_switch_stores_the_opposite_of_the_stored_flag()
    {
        var page = Open();
        Assert.True(page.ShockImageOn!.ActiveSelf);
        // Two clicks bring the flag back to true, which proves that a click inverts the stored
        // value; a handler that wrote a fixed value would fail one of the two checks.
        page.OnShockClick();
        Assert.False(PlayerData.Instance.GetShockPlay());
        Assert.True(page.ShockImageOff!.ActiveSelf);
        Assert.False(page.ShockImageOn.ActiveSelf);
        page.OnShockClick();
        Assert.True(PlayerData.Instance.GetShockPlay());
        Assert.True(page.ShockImageOn.ActiveSelf);
    }

    [Fact]
    public void Choosing_the_third_language_stores_index_two_and_the_page_texts_follow()
    {
        var page = Open();
        var dropdown = page.languagesDropdown!;
        Assert.Equal(BuiltinTexts.languagesTips, dropdown.Options.Select(o => o.Text));
        // The open list names each language in itself.
        Assert.Equal(["English", "Bahasa Indonesia", "Português (Brasil)", "ไทย", "Bahasa Melayu", "Filipino", "Tiếng Việt"], dropdown.Options.Select(o => o.ListText));
        // The enum value serves directly as the option index, for example Brazilian is 2 and Thai
        // is 3. Reordering either the enum or the options alone would break this match.
        Assert.Equal((int)LanguageManager.Instance.getKind(), dropdown.Value);

        // Assigning the value is enough to run the change handler: the preference, the language,
        // the caption and the button text are checked with no host step between.
        dropdown.Value = 2;

        // The default of -1 makes a missing key fail here, since it can't be mistaken for a
        // language index.
        Assert.Equal(2, f.Prefs.GetInt(LanguageManager.LanguagePreferenceKey, -1));
        Assert.Equal(LanguageType.Brazilian, LanguageManager.Instance.getKind());
        Assert.Equal("BR", dropdown.CaptionText!.Value);
        Assert.Equal("JOGAR", Child("PlayBtn").Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Contains(logs.Entries, e => e.Message == "index2");
    }

    [Fact]
    public void A_language_changed_elsewhere_moves_the_choice_shown()
    {
        var page = Open();
        // The page is already open, so the dropdown has to follow the change itself; reading the
        // language only on opening would leave the old choice showing.
        LanguageManager.Instance.SetLanguage(LanguageType.Thai);
        Assert.Equal(3, page.languagesDropdown!.Value);
        Assert.Equal("TH", page.languagesDropdown.CaptionText!.Value);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void While_the_first_tutorial_is_pending_every_opening_gives_one_of_each_prop(bool guidePending, int expected)
    {
        var data = PlayerData.Instance;
        data.setBubbleGuide(guidePending ? 1 : 0);
        int[] props = [PropManager.PropBombID, PropManager.RefreshFullID, PropManager.ColorCleanID, PropManager.FullCleanID];
        // Counts start from zero, so the value found after opening is exactly what the opening
        // gave: 1 with the tutorial pending, 0 without.
        foreach (var id in props) data.SetProp(id, 0);

        Open();
        Assert.All(props, id => Assert.Equal(expected, data.GetProp(id)));

        // Used up in the tutorial round, then home again.
        foreach (var id in props) data.SetProp(id, 0);
        Page.HideBox();
        // The tutorial flag has not been touched since it was set, so a pending tutorial must give
        // again. A gift made only once would leave 0 here.
        Open();
        Assert.All(props, id => Assert.Equal(expected, data.GetProp(id)));
    }

    [Fact]
    public void The_mail_box_copies_the_contact_link_and_closing_it_clears_the_pause_flag()
    {
        var copied = new List<string>();
        // The copy hook is replaced before the tap, so the copied text lands in a list that the
        // test can compare.
        MainPageLinks.CopyToClipboard = copied.Add;
        Open();
        f.Tap(Child("BtnMail"));
        f.Host.RunSeconds(0.5);
        var mail = f.World.FindObjectOfType<MailBox>()!;
        Assert.True(mail.GameObject.ActiveSelf);

        f.Tap(mail.Transform.FindDeep("CopyBtn")!);
        Assert.Equal([MailBox.ContactLink], copied);
        // The tip that says so leaves the contact text and the link readable.
        f.Host.RunSeconds(0.4);
        // Inactive children of TipsBase are passed over, and the last active one is taken as the
        // tip now showing.
        var tip = f.World.Find("UICanvas")!.Transform.Find("TipsBase")!.Children.Last(c => c.GameObject.ActiveSelf);
        Assert.Equal(MailBox.CopiedTip, tip.GameObject.GetComponentInChildren<Text>()!.Value);
        foreach (var covered in new[] { "Tips", "LinkBg" })
            Assert.False(Overlap(WorldRect(tip), WorldRect(mail.Transform.FindDeep(covered)!)), $"the tip covers {covered}");

        // The flag is raised by hand, so finding it false afterwards can only come from closing
        // the box.
        GameConfig.Instance.isPause = true;
        f.Tap(mail.Transform.FindDeep("CloseBtn")!);
        f.Host.RunSeconds(0.5);
        Assert.False(mail.GameObject.ActiveSelf);
        Assert.False(GameConfig.Instance.isPause);
        Assert.True(Page.GameObject.ActiveSelf);
    }
}
