using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Resources;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.Round;

namespace Bubbles.Play.Startup;

/// <summary>
/// The first screen: while a 3-second bar runs it sets up the player data, logs in to the reward SDK,
/// copies the level tables into preferences and connects the balance sync to the balance mirror. The bar waits at half way
/// until the login succeeds; then the screen hides itself and opens the main page.
/// </summary>
public sealed class LogoBox : Component
{
    public const string LevelConfigResource = "json/LevelConfig";
    public const string LevelInfoKey = "LEVELINFO_";
    public const string ScoreGiftInfoKey = "SGBOXINFO_";
    public const float BarWidth = 300f;
    public const float BarMinWidth = 30f;
    public const float BarHeight = 28f;

    /// <summary>
    /// Seconds between the first failed login and the next try; each further failure doubles the pause up
    /// to <see cref="MaxRetryDelaySeconds"/>. An instant retry would hammer the host and the servers.
    /// </summary>
    public const float RetryDelaySeconds = 1f;

    public const float MaxRetryDelaySeconds = 30f;

    /// <summary>
    /// Seconds the bar waits at half way before the player may go on without a login (a host that fails
    /// or never answers must not lock the game); the login keeps being retried behind the scenes.
    /// </summary>
    public const float HoldLimitSeconds = 8f;

    /// <summary>
    /// Real seconds a login may go unanswered before it counts as failed and the retry takes over; a late
    /// success is still taken, a late failure of that attempt is dropped.
    /// </summary>
    public const float LoginTimeoutSeconds = 15f;

    public const string LoginFailedText = "Can't connect, retrying...";
    public const string OfflineText = "Playing offline";

    // The login outlives the screen (its retries go on after the screen is gone), so it is the world's.
    private sealed class Login
    {
        public IStartupSdk Sdk = new UnavailableStartupSdk();
        public bool Init;
        public bool ScoreSyncSubscribed;
        public int FailuresInARow;

        // The login attempt whose failure (answered or timed out) still counts.
        public int Attempt;

        // The screen whose retries carry the login.
        public LogoBox? Screen;
    }

    private static Login L => GameContext.Part<Login>();

    /// <summary>The SDK the screen logs in through; the desktop and the device put the gate here.</summary>
    public static IStartupSdk Sdk { get => L.Sdk; set => L.Sdk = value; }

    /// <summary>An SDK start is under way or done; a later start only writes its trace.</summary>
    public static bool bInit { get => L.Init; set => L.Init = value; }

    public SkeletalAnimator? logo { get; set; }
    public RectTransform? ProgressBar { get; set; }
    public Text? LoadText { get; set; }

    /// <summary>Tells the player when the login fails and when the game goes on without it.</summary>
    public Text? StatusText { get; set; }

    public float CurTime { get; private set; }
    public float TotalTime { get; private set; } = 3f;
    public float MaxPersent { get; private set; } = 0.5f;
    public float Persent { get; private set; }
    public bool startProgress { get; private set; }

    /// <summary>Seconds the bar has waited at half way for the login.</summary>
    public float HoldTime { get; private set; }

    /// <summary>The last login attempt failed (no login has succeeded since).</summary>
    public bool LoginFailed { get; private set; }

    public bool SdkReady { get; private set; }

    private readonly Action<int> _succeeded;
    private readonly Action _failed;
    private readonly Action<string, double> _scoreSync;

    public LogoBox()
    {
        _succeeded = OnSdkInitSucceeded;
        _failed = OnSdkInitFailed;
        _scoreSync = OnScoreSync;
    }

    /// <summary>
    /// The reward session was lost and logging in again failed: the start-up login's retries take over, with
    /// their pauses, until a login succeeds (nothing when the screen never started, or a login is under way).
    /// </summary>
    public static void LoginLost()
    {
        var login = L;
        // Only a login that had succeeded: the first one, or a retry, still under way keeps its own course.
        if (login.Screen is not { SdkReady: true } screen || !bInit) return;
        screen.SdkReady = false;
        login.Attempt++;
        screen.OnSdkInitFailed();
    }

    protected override void Start()
    {
        L.Screen = this;
        PlayerData.Instance.Init();
        TotalTime = 3f;
        MaxPersent = 0.5f;
        startProgress = true;
        if (StatusText is not null) StatusText.Value = "";
        InitSdk();
        StartCoroutine(AnimateLoadingText());
        StartCoroutine(LoadLevelConfig());
        logo?.GameObject.SetActive(false);
        StartCoroutine(ShowLogo());
        // One handler for the life of the program: later balance syncs keep updating the local balances.
        var login = L;
        if (!login.ScoreSyncSubscribed)
        {
            login.ScoreSyncSubscribed = true;
            login.Sdk.AddScoreSyncListener(_scoreSync);
        }
    }

    public void InitSdk()
    {
        if (bInit)
        {
            Log.Info("重复调用了InitSdk");
            return;
        }
        var login = L;
        login.Init = true;
        var attempt = ++login.Attempt;
        var timeout = World.Current.Timers.After(LoginTimeoutSeconds, () =>
        {
            if (attempt != login.Attempt) return;
            Log.Warning($"SDK login: no answer in {LoginTimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
            login.Attempt++;
            _failed();
        }, unscaled: true);
        login.Sdk.SDKInit(balanceSwitch =>
        {
            timeout.Cancel();
            if (attempt == login.Attempt) login.Attempt++;
            _succeeded(balanceSwitch);
        }, () =>
        {
            timeout.Cancel();
            if (attempt != login.Attempt) return;
            login.Attempt++;
            _failed();
        }, true);
    }

    private void OnSdkInitSucceeded(int balanceSwitch)
    {
        Log.Info("sdk初始化成功");
        // Also after a time-out: the login is done, so a pending retry finds it under way and does nothing.
        bInit = true;
        SdkReady = true;
        LoginFailed = false;
        L.FailuresInARow = 0;
        GameConfig.Instance.Balance = balanceSwitch;
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_OPEN_STATE);
        MaxPersent = 1f;
        if (StatusText is not null && IsAlive) StatusText.Value = "";
    }

    private void OnSdkInitFailed()
    {
        LoginFailed = true;
        bInit = false;
        if (StatusText is not null && IsAlive && startProgress) StatusText.Value = LoginFailedText;
        var delay = NextRetryDelay(++L.FailuresInARow);
        Log.Warning($"SDK login failed; trying again in {delay.ToString(CultureInfo.InvariantCulture)} s");
        // Not owned by the screen: the retries go on after the screen is gone, until a login succeeds.
        World.Current.Timers.After(delay, InitSdk, unscaled: true);
    }

    /// <summary>The pause before the next login after <paramref name="failures"/> failures in a row.</summary>
    public static float NextRetryDelay(int failures) =>
        MathF.Min(MaxRetryDelaySeconds, RetryDelaySeconds * MathF.Pow(2f, Math.Clamp(failures - 1, 0, 16)));

    protected override void Update()
    {
        if (!startProgress) return;
        var dt = World.Time.DeltaTime;
        CurTime += dt;
        Persent = CurTime / TotalTime;
        if (Persent >= MaxPersent)
        {
            Persent = MaxPersent;
            CurTime -= dt;
            if (MaxPersent < 1f) HoldForLogin(dt);
        }
        SetProgressBar(Persent);
        if (Persent >= 1f)
        {
            startProgress = false;
            FinishLogo();
        }
    }

    private void HoldForLogin(float dt)
    {
        HoldTime += dt;
        if (HoldTime < HoldLimitSeconds) return;
        Log.Warning("SDK login still missing; the game goes on without it");
        if (StatusText is not null) StatusText.Value = OfflineText;
        MaxPersent = 1f;
    }

    public void SetProgressBar(float p)
    {
        var width = BarWidth * p;
        if (width <= 0f || ProgressBar is null) return;
        if (width < BarMinWidth) width = BarMinWidth;
        if (width >= BarWidth) width = BarWidth;
        ProgressBar.GameObject.SetActive(true);
        ProgressBar.SizeDelta = new Vector2(width, BarHeight);
    }

    private void FinishLogo()
    {
        Log.Info("Logo显示结束");
        GameObject.SetActive(false);
        UIManager.Instance?.ShowBox(BoxType.MainPageBox, null);
    }

    private IEnumerator LoadLevelConfig()
    {
        yield return null;
        CopyLevelConfig(World.Resources, World.Preferences);
    }

    /// <summary>Writes every "lv" and "box" entry of the level table into preferences; a missing or broken table writes nothing.</summary>
    public static bool CopyLevelConfig(ResourceStore resources, Bubbles.Engine.Preferences.IPreferences prefs)
    {
        var text = resources.LoadText(LevelConfigResource);
        if (text is null) return false;
        LevelBoxLists? lists;
        try
        {
            lists = JsonSerializer.Deserialize(text, StartupJsonContext.Default.LevelBoxLists);
        }
        catch (JsonException ex)
        {
            Log.Error($"\"{LevelConfigResource}\" is not a level table: {ex.Message}");
            return false;
        }
        if (lists is null) return false;
        Write(prefs, LevelInfoKey, lists.lv);
        Write(prefs, ScoreGiftInfoKey, lists.box);
        return true;
    }

    private static void Write(Bubbles.Engine.Preferences.IPreferences prefs, string prefix, List<string>? entries)
    {
        if (entries is null) return;
        for (var i = 0; i < entries.Count; i++)
        {
            // A null entry cannot be stored; the formula covers its levels.
            if (entries[i] is { } entry) prefs.SetString(prefix + i.ToString(CultureInfo.InvariantCulture), entry);
        }
    }

    private IEnumerator AnimateLoadingText()
    {
        var language = LanguageManager.Instance;
        if (LoadText is not null && language.getKind() == LanguageType.Thai && CountryLocalization.Instance._thaiFont is { } thai)
            LoadText.Font = thai;
        var text = language.GetText("LOADING");
        string[] dots = ["", ".", "..", "..."];
        var t = 0;
        while (true)
        {
            if (LoadText is not null) LoadText.Value = text + dots[t];
            t = (t + 1) % 4;
            yield return new WaitForSeconds(0.5f);
        }
    }

    private IEnumerator ShowLogo()
    {
        yield return new WaitForSeconds(0.2f);
        if (logo is null) yield break;
        logo.GameObject.SetActive(true);
        logo.SetAnimation(0, "1", false);
        logo.AddAnimation(1, "2", true, 1f);
    }

    /// <summary>A balance the ledger reported; the balance mirror stores and announces it.</summary>
    public void OnScoreSync(string sysCode, double amount) => BalanceMirror.OnScoreSync(sysCode, amount);
}
