/*
 * Runs the home screen: Awake fills the language list and subscribes to events, and InitBox resets
 * the screen at each opening. bShowSet decides whether the settings button unfolds or folds the
 * three smaller buttons, whose tweens are stopped before new ones start. Sound and vibration
 * choices are stored in PlayerData, with the live audio state taking precedence for the sound
 * icon. The language choice lives in LanguageManager, and the drop-down only mirrors it. Play
 * hides this box and shows the round's box through UIManager.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.Links;
using Bubbles.Play.Props;

namespace Bubbles.Play.MainPage;

/// <summary>
/// The home screen: play starts a round, the settings button unfolds sound, vibration and privacy, the
/// drop-down chooses the language, and the mail and slot buttons open their boxes.
/// </summary>
public sealed class MainPageBox : UIBoxBase
{
    public Transform? BtnShock { get; set; }
    public Transform? BtnSounds { get; set; }
    public Transform? PrivacyBtn { get; set; }
    public Transform? BtnMail { get; set; }
    public GameObject? SoundImageOn { get; set; }
    public GameObject? SoundImageOff { get; set; }
    public GameObject? ShockImageOn { get; set; }
    public GameObject? ShockImageOff { get; set; }
    public SkeletalAnimator? logo { get; set; }
    public Dropdown? languagesDropdown { get; set; }

    /// <summary>The settings buttons are unfolded.</summary>
    public bool bShowSet { get; private set; }

    private readonly EventCallback _openStateChanged;
    private readonly LanguageChangedHandler _languageChanged;
    /// <summary>
    /// The running logo routine, kept so that a new opening can stop it before starting another.
    /// </summary>
    private Coroutine? _showLogo;

    public MainPageBox()
    {
        _openStateChanged = OnOpenStateChanged;
        _languageChanged = FollowLanguage;
    }

    /// <summary>
    /// An option's index is used directly as a LanguageType value, so languagesTips and
    /// languageNames must both follow that enum's order, and languageNames needs an entry for each
    /// tip.
    /// </summary>
    protected override void Awake()
    {
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _openStateChanged);
        if (languagesDropdown is not null)
        {
            languagesDropdown.ClearOptions();
            // The caption keeps the short label; the open list names each language in itself.
            for (var i = 0; i < BuiltinTexts.languagesTips.Count; i++)
                languagesDropdown.Options.Add(new DropdownOption(BuiltinTexts.languagesTips[i]) { ListText = BuiltinTexts.languageNames[i] });
            languagesDropdown.RefreshShownValue();
            // The current language is set silently and before the listener is added, so filling
            // the list does not count as a choice by the player.
            languagesDropdown.SetValueWithoutNotify((int)LanguageManager.Instance.getKind());
            languagesDropdown.OnValueChanged.AddListener(OnLanguageSelected);
        }
        // The language may also change from elsewhere (the host's locale answer); the choice shown follows it.
        LanguageManager.Instance.onLanguageChanged += _languageChanged;
    }

    protected override void OnDestroy()
    {
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _openStateChanged);
        LanguageManager.Instance.onLanguageChanged -= _languageChanged;
    }

    private void OnOpenStateChanged() { }

    /// <summary>
    /// Setting the value without notifying keeps this from calling OnLanguageSelected and changing
    /// the language again.
    /// </summary>
    private void FollowLanguage() => languagesDropdown?.SetValueWithoutNotify((int)LanguageManager.Instance.getKind());

    /// <summary>
    /// Folds the settings at once: running tweens are killed first, or they would go on scaling the
    /// buttons after the reset to zero.
    /// </summary>
    public override void InitBox(object? param)
    {
        bShowSet = false;
        foreach (var button in SettingsButtons())
        {
            button.KillTweens(complete: false);
            button.LocalScale = Vector3.Zero;
        }

        var data = PlayerData.Instance;
        // This is repeated at each opening for as long as GetBubbleGuide answers true.
        if (data.GetBubbleGuide())
        {
            // The first round's tutorial uses one of each prop.
            data.SetProp(PropManager.PropBombID, 1);
            data.SetProp(PropManager.RefreshFullID, 1);
            data.SetProp(PropManager.ColorCleanID, 1);
            data.SetProp(PropManager.FullCleanID, 1);
        }

        RefreshSoundIcon();
        RefreshShockIcon();

        // The logo stays hidden until ShowLogo runs its course; stopping the earlier routine keeps
        // a quick reopening from starting the animation twice.
        logo?.GameObject.SetActive(false);
        StopCoroutine(_showLogo);
        _showLogo = StartCoroutine(ShowLogo());
    }

    /// <summary>Closes at once, without the close animation.</summary>
    public override void HideBox() => GameObject.SetActive(false);

    private IEnumerator ShowLogo()
    {
        yield return new WaitForSeconds(0.2f);
        if (logo is null) yield break;
        logo.GameObject.SetActive(true);
        // Tracks from an earlier opening are cleared first. Animation "1" then plays once on track
        // 0, and the looping "2" is added on track 1 with a delay of 1.
        logo.ClearTracks();
        logo.SetAnimation(0, "1", false);
        logo.AddAnimation(1, "2", true, 1f);
    }

    /// <summary>
    /// RecoveryMusic comes before isPlaying is read, so the icon shows the state after that call.
    /// Without an audio manager the stored setting decides.
    /// </summary>
    private void RefreshSoundIcon()
    {
        var audio = MyAudioManager.Instance;
        audio?.RecoveryMusic();
        ShowSoundIcon(audio?.isPlaying ?? PlayerData.Instance.GetSoundPlay());
    }

    private void ShowSoundIcon(bool on)
    {
        SoundImageOn?.SetActive(on);
        SoundImageOff?.SetActive(!on);
    }

    private void RefreshShockIcon() => ShowShockIcon(PlayerData.Instance.GetShockPlay());

    private void ShowShockIcon(bool on)
    {
        ShockImageOn?.SetActive(on);
        ShockImageOff?.SetActive(!on);
    }

    public void OnPlayBtnChick()
    {
        MyAudioManager.Instance?.ButtonClick();
        if (bShowSet) HideSettings();
        Log.Info("开始游戏按钮点击事件");
        var manager = UIManager.Instance;
        // Checked before anything is hidden, so that the home screen stays open when the round
        // cannot be shown.
        if (manager is null)
        {
            Log.Error("no box manager: the round cannot open");
            return;
        }
        manager.HideBox(BoxType.MainPageBox);
        manager.ShowBox(BoxType.GameUIBox);
    }

    public void OnSetBtnClick()
    {
        Log.Info("设置按钮点击事件");
        if (bShowSet)
        {
            HideSettings();
            return;
        }
        bShowSet = true;
        // Starting from zero makes each unfolding look the same even if a folding was still under
        // way. The delays stagger the buttons: vibration runs from 0 to 0.6 seconds, sound from
        // 0.2 to 0.8 and privacy from 0.4 to 0.7.
        foreach (var button in SettingsButtons())
        {
            button.KillTweens(complete: false);
            button.LocalScale = Vector3.Zero;
        }
        BtnShock?.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        BtnSounds?.ScaleTo(1f, 0.6f).SetDelay(0.2f).SetEase(Ease.OutBack);
        PrivacyBtn?.ScaleTo(1f, 0.3f).SetDelay(0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Folds in the reverse order, privacy first and vibration last, ending after 0.2 + 0.3 = 0.5
    /// seconds. Killing the tweens also drops unfolding steps still waiting on their delay; sizes
    /// are not reset, so the buttons shrink from where they are.
    /// </summary>
    public void HideSettings()
    {
        bShowSet = false;
        foreach (var button in SettingsButtons()) button.KillTweens(complete: false);
        BtnShock?.ScaleTo(0f, 0.3f).SetDelay(0.2f);
        BtnSounds?.ScaleTo(0f, 0.3f).SetDelay(0.1f);
        PrivacyBtn?.ScaleTo(0f, 0.3f);
    }

    /// <summary>
    /// Toggles what is actually playing and falls back to the stored setting without an audio
    /// manager. The new state is stored in both cases, so the next opening can show it.
    /// </summary>
    public void OnSoundBtnClick()
    {
        var audio = MyAudioManager.Instance;
        var playing = audio?.isPlaying ?? PlayerData.Instance.GetSoundPlay();
        var on = !playing;
        ShowSoundIcon(on);
        if (audio is not null)
        {
            audio.isPlaying = on;
            if (on) audio.RecoveryMusic();
            else audio.PauseMusic();
        }
        PlayerData.Instance.SetSoundPlay(on);
    }

    /// <summary>
    /// GameLinks.Vibrate reads this same stored setting on each call, so the change applies from
    /// the next vibration.
    /// </summary>
    public void OnShockClick()
    {
        var on = PlayerData.Instance.GetShockPlay();
        ShowShockIcon(!on);
        PlayerData.Instance.SetShockPlay(!on);
    }

    public void OnLanguageSelected(int index)
    {
        Log.Info("index" + index.ToString(CultureInfo.InvariantCulture));
        // An index with no LanguageType value, such as -1, leaves the language alone, and the
        // drop-down is put back to the current one.
        if (!Enum.IsDefined((LanguageType)index))
        {
            Log.Warning("no language at index " + index.ToString(CultureInfo.InvariantCulture));
            FollowLanguage();
            return;
        }
        LanguageManager.Instance.SetLanguage((LanguageType)index);
        // Brings the drop-down in line when the method is called from code; the silent setter
        // avoids a second round through this handler.
        languagesDropdown?.SetValueWithoutNotify(index);
    }

    public void OnMailClick() => UIManager.Instance?.ShowBox(BoxType.MailBox);

    public void OnPrivacyBtnClick() => MainPageLinks.ShowAgreement();

    /// <summary>
    /// Nothing here waits for the slot to end, so the callback is empty; SwitchedOffRewardScenes
    /// calls it at once.
    /// </summary>
    public void OnSlotBtnChick() => GameLinks.Scenes.OpenSlot("", static () => { });

    /// <summary>
    /// The interface's default for this call does nothing, so the button only has an effect with
    /// scenes that implement it.
    /// </summary>
    public void OnInviteTaskChick() => GameLinks.Scenes.OpenInviteTask("Invite");

    /// <summary>
    /// Yields just the buttons that are set, reading the properties at each pass, so callers need
    /// no null checks.
    /// </summary>
    private IEnumerable<Transform> SettingsButtons()
    {
        if (BtnShock is not null) yield return BtnShock;
        if (BtnSounds is not null) yield return BtnSounds;
        if (PrivacyBtn is not null) yield return PrivacyBtn;
    }
}
