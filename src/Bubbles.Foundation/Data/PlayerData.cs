using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Singletons;
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Data;

/// <summary>
/// The player's persistent state. Every operation goes straight to the preference store under a fixed
/// key (spellings are the stored ones and must not change); nothing is cached here.
/// Numbers kept as text use the invariant culture, so a change of locale never changes a balance.
/// Reached as <c>PlayerData.Instance</c>.
/// </summary>
public sealed class PlayerData : SingletonBase<PlayerData>
{
    private const long DayMs = 86_400_000L;


    private readonly IPreferences? preferences;
    private readonly TimeProvider? clock;
    private readonly Func<string, string?>? loadText;

    // Keys whose stored text failed to parse and was already reported; cleared when the key is written.
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    /// <summary>The scene component: the store, clock and resources are those of its world.</summary>
    public PlayerData() { }

    /// <summary>A store over given services, outside any scene.</summary>
    public PlayerData(IPreferences preferences, TimeProvider clock, Func<string, string?> loadText)
    {
        this.preferences = preferences;
        this.clock = clock;
        this.loadText = loadText;
    }

    private World Home => GameObject?.World ?? World.Current;
    private IPreferences Prefs => preferences ?? Home.Preferences;
    private TimeProvider Clock => clock ?? Home.Clock;
    private string? LoadText(string path) => loadText is null ? Home.Resources.LoadText(path) : loadText(path);

    // ---- Plain accessors ----

    public int GetCurLevel() => Prefs.GetInt("CurLevel", 1);
    public void SetCurLevel(int level) => Prefs.SetInt("CurLevel", level);
    public int GetCurScore() => Prefs.GetInt("CurScore", 0);
    public void SetCurScore(int score) => Prefs.SetInt("CurScore", score);
    public int GetBlockCurLevel() => Prefs.GetInt("BlockCurLevel", 1);
    public void SetBlockCurLevel(int level) => Prefs.SetInt("BlockCurLevel", level);
    public int GetBlockCurScore() => Prefs.GetInt("BlockCurScore", 0);
    public void SetBlockCurScore(int score) => Prefs.SetInt("BlockCurScore", score);
    public int GetBlockStartScore() => Prefs.GetInt("BlockStartScore", 0);
    public void SetBlockStartScore(int score) => Prefs.SetInt("BlockStartScore", score);

    public int GetHightestScore() => Prefs.GetInt("HightestScore", 0);

    /// <summary>Raises the best score; a value not above the stored one changes nothing.</summary>
    public void SetHightestScore(int score)
    {
        if (score > GetHightestScore()) Prefs.SetInt("HightestScore", score);
    }

    public int GetProp(int id) => Prefs.GetInt(Key("Prop_", id), 0);
    public void SetProp(int id, int count) => Prefs.SetInt(Key("Prop_", id), count);
    public int GetTurnTableNum() => Prefs.GetInt("TurnTableNum", 20);
    public void SetTurnTableNum(int num) => Prefs.SetInt("TurnTableNum", num);
    public int GetTurnTableTime() => Prefs.GetInt("TurnTableTime", 0);
    public void SetTurnTableTime(int times) => Prefs.SetInt("TurnTableTime", times);
    public int GetTurnTableTimeReward(int id) => Prefs.GetInt(Key("TurnTableTimeReward_", id), 0);
    public void SetTurnTableTimeReward(int id, int state) => Prefs.SetInt(Key("TurnTableTimeReward_", id), state);
    public int GetUsePropNum() => Prefs.GetInt("UsePropNum", 0);
    public void SetUsePropNum(int num) => Prefs.SetInt("UsePropNum", num);
    public int GetCleanBubbleNum() => Prefs.GetInt("CleanBubbleNum", 0);
    public void SetCleanBubbleNum(int num) => Prefs.SetInt("CleanBubbleNum", num);

    /// <summary>Sign-in days of this week, at most 6.</summary>
    public int GetSignInTimes() => Math.Min(Prefs.GetInt("SignInTimes", 0), 6);
    public void SetSignInTimes(int times) => Prefs.SetInt("SignInTimes", times);
    public int GetGiftScore() => Prefs.GetInt("GiftScore", 0);
    public void setGiftScore(int score) => Prefs.SetInt("GiftScore", score);
    public int GetScoreGift() => Prefs.GetInt("ScoreGift", 1);
    public void setScoreGift(int round) => Prefs.SetInt("ScoreGift", round);
    public int GetScoreGiftNum() => Prefs.GetInt("ScoreGiftNum", 0);
    public void SetScoreGiftNum(int num) => Prefs.SetInt("ScoreGiftNum", num);
    public int GetOlineTimes() => Prefs.GetInt("OlineTimes", 0);
    public void SetOlineTimes(int seconds) => Prefs.SetInt("OlineTimes", seconds);
    public int GetVideoRewardTime(string name) => Prefs.GetInt("VideoRewardTime" + name, 0);
    public void SetVideoRewardTime(string name, int times) => Prefs.SetInt("VideoRewardTime" + name, times);
    public int GetMainPageGuide() => Prefs.GetInt("MainPageGuide", 0);
    public void setMainPageGuide(int value) => Prefs.SetInt("MainPageGuide", value);
    public int GetSdkModeGuide() => Prefs.GetInt("SdkModeGuide", 1);
    public void setSdkModeGuide(int step) => Prefs.SetInt("SdkModeGuide", step);
    public int GetShopGoodsState(int id) => Prefs.GetInt(Key("ShopGoodsState_", id), 0);
    public void SetShopGoodsState(int id, int state) => Prefs.SetInt(Key("ShopGoodsState_", id), state);

    // ---- Flags ----

    public bool GetBubbleGuide() => Prefs.GetInt("BubbleGuide", 1) == 1;
    public void setBubbleGuide(int value) => Prefs.SetInt("BubbleGuide", value);
    public bool GetBlockGuide() => Prefs.GetInt("BlockGuide", 1) == 1;
    public void setBlockGuide(int value) => Prefs.SetInt("BlockGuide", value);
    public bool GetTimeModeGuide() => Prefs.GetInt("TimeModeGuide", 0) == 1;
    public void setTimeModeGuide(int value) => Prefs.SetInt("TimeModeGuide", value);
    public bool GetShowMainPageGuide() => Prefs.GetInt("ShowMainPageGuide", 0) == 1;
    public void setShowMainPageGuide(int value) => Prefs.SetInt("ShowMainPageGuide", value);
    public bool GetShowSdkModeGuide() => Prefs.GetInt("ShowSdkModeGuide", 0) == 1;
    public void setShowSdkModeGuide(int value) => Prefs.SetInt("ShowSdkModeGuide", value);
    public bool GetAgreeTermsService() => Prefs.GetInt("AgreeTermsService", 0) == 1;
    public void SetAgreeTermsService(int value) => Prefs.SetInt("AgreeTermsService", value);
    public bool GetShowState() => Prefs.GetInt("ShowState", 1) == 1;
    public void SetShowState(int value) => Prefs.SetInt("ShowState", value);
    public bool GetCooperatState() => Prefs.GetInt("CooperatState", 1) == 1;
    public void SetCooperatState(int value) => Prefs.SetInt("CooperatState", value);
    public bool GetTimeModeLockState() => Prefs.GetInt("TimeModeLockState", 0) == 1;
    public void SetTimeModeLockState(int value) => Prefs.SetInt("TimeModeLockState", value);
    public bool GetFristWithDraw() => Prefs.GetInt("FristWithDraw", 1) == 1;
    public void setFristWithDraw(int value) => Prefs.SetInt("FristWithDraw", value);
    public bool GetSignInToday() => Prefs.GetInt("SignInToday", 0) == 1;
    public void SetSignInToday(int value) => Prefs.SetInt("SignInToday", value);

    public bool GetTaskGet(int id) => Prefs.GetInt(Key("TaskID_", id), 0) != 0;

    /// <summary>Counts one more claim of a daily task.</summary>
    public void SetTaskGet(int id) => Prefs.SetInt(Key("TaskID_", id), Prefs.GetInt(Key("TaskID_", id), 0) + 1);

    public void ReTaskGet()
    {
        for (var id = 1; id <= 4; id++) Prefs.SetInt(Key("TaskID_", id), 0);
    }

    // Switches that default to on are stored inverted: 0 means on.
    public bool GetSoundPlay() => Prefs.GetInt("SoundPlay", 0) == 0;
    public void SetSoundPlay(bool on) => Prefs.SetInt("SoundPlay", on ? 0 : 1);
    public bool GetShockPlay() => Prefs.GetInt("ShockPlay", 0) == 0;
    public void SetShockPlay(bool on) => Prefs.SetInt("ShockPlay", on ? 0 : 1);
    public bool GetShowAp() => Prefs.GetInt("ShowAp", 0) == 0;
    public void SetShowAp(bool on) => Prefs.SetInt("ShowAp", on ? 0 : 1);

    // ---- Currencies ----

    public int GetGoldCoin()
    {
        var text = Prefs.GetString("GoldCoin", "0");
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)) return Parsed("GoldCoin", coins);
        return Unreadable("GoldCoin", text, 0);
    }

    public void SetGoldCoin(int coins) => WriteText("GoldCoin", coins.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds <paramref name="delta"/> coins; a negative delta spends them.</summary>
    public void UpdateGoldCoin(int delta) => SetGoldCoin(delta + GetGoldCoin());

    public double GetMoney()
    {
        var text = Prefs.GetString("money", "0");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var money) && double.IsFinite(money))
            return Parsed("money", money);
        return Unreadable("money", text, 0d);
    }

    public void SetMoney(double money)
    {
        if (!double.IsFinite(money))
        {
            // Storing NaN or infinity would lose the balance for good.
            Log.Error($"cash not stored: {money.ToString(CultureInfo.InvariantCulture)} is not a number");
            return;
        }
        WriteText("money", money.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateMoney(double delta) => SetMoney(GetMoney() + delta);

    // ---- Counters ----

    public void AddProp(int id, int n) => SetProp(id, GetProp(id) + n);
    public void addGiftScore(int n) => setGiftScore(GetGiftScore() + n);
    public void AddCleanBubbleNum(int n) => SetCleanBubbleNum(GetCleanBubbleNum() + n);
    public void AddOlineTimes(int n) => SetOlineTimes(GetOlineTimes() + n);
    public void AddUsePropNum() => SetUsePropNum(GetUsePropNum() + 1);

    /// <summary>One more sign-in day; the read cap makes 7 the most ever written.</summary>
    public void AddSignInTimes() => SetSignInTimes(GetSignInTimes() + 1);
    public void addSdkModeGuide() => setSdkModeGuide(GetSdkModeGuide() + 1);
    public void addMainPageGuide() => setMainPageGuide(GetMainPageGuide() + 1);

    public void cutMainPageGuide()
    {
        var value = GetMainPageGuide();
        if (value > 0) setMainPageGuide(value - 1);
    }

    public void addScoreGift() => setScoreGift(GetScoreGift() + 1);
    public void AddTurnTableTime() => SetTurnTableTime(GetTurnTableTime() + 1);
    public void AddLevel() => SetCurLevel(GetCurLevel() + 1);
    public void CutTurnTableNum() => SetTurnTableNum(Math.Max(0, GetTurnTableNum() - 1));
    public void UpdateVideoRewardTime(string name) => SetVideoRewardTime(name, GetVideoRewardTime(name) + 1);

    // ---- Record lists ----

    public List<CashOutRecord> GetShopPaypalRecord() => ReadList("ShopPaypalRecord", FoundationJsonContext.Default.ListCashOutRecord);
    public void SetShopPaypalRecord(List<CashOutRecord> records) => WriteList("ShopPaypalRecord", records, FoundationJsonContext.Default.ListCashOutRecord);

    /// <summary>Appends a record; false (the stored text left as it was) when the stored list cannot be read.</summary>
    public bool AddShopPaypalRecord(CashOutRecord record)
    {
        if (!TryReadList("ShopPaypalRecord", FoundationJsonContext.Default.ListCashOutRecord, out var records)) return false;
        records.Add(record);
        SetShopPaypalRecord(records);
        return true;
    }

    /// <summary>Replaces every record of tier <paramref name="id"/> by <paramref name="record"/>.</summary>
    public void UpdateShopPaypalRecord(int id, CashOutRecord record)
    {
        // An unreadable list has no record to replace; writing it back would wipe it.
        if (!TryReadList("ShopPaypalRecord", FoundationJsonContext.Default.ListCashOutRecord, out var records)) return;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].id == id) records[i] = record;
        }
        SetShopPaypalRecord(records);
    }

    /// <summary>The last record of tier <paramref name="id"/> that has not failed; null when there is none.</summary>
    public CashOutRecord? GetShopPaypalRecordByID(int id) =>
        GetShopPaypalRecord().LastOrDefault(r => r.id == id && r.state != -1);

    /// <summary>
    /// Counts <paramref name="n"/> watched videos toward the cash-out records: each record in stage 1 or 2
    /// within its deadline gains them and may move on one stage; a record past its deadline starts a new
    /// period at the old deadline and does not count them.
    /// </summary>
    public void AddPaypalVideo(int n)
    {
        var config = ReadShopConfig();
        if (config is null) return;
        if (!TryReadList("ShopPaypalRecord", FoundationJsonContext.Default.ListCashOutRecord, out var records)) return;
        var now = GetTimeStamp(false);
        foreach (var record in records)
        {
            foreach (var tier in config.PaypalConfig)
            {
                if (tier.id != record.id) continue;
                var state = record.state;
                if (state == 1)
                {
                    var deadline = record.sTime + tier.pendingTime * DayMs;
                    if (deadline >= now)
                    {
                        record.video += n;
                        if (record.video >= tier.pendingVideo)
                        {
                            record.state = 2;
                            record.sTime = now;
                            SetShopGoodsState(record.id, 2);
                        }
                    }
                    else
                    {
                        record.video = 0;
                        record.sTime = deadline;
                    }
                }
                else if (state == 2)
                {
                    var deadline = record.sTime + tier.successTime * DayMs;
                    if (deadline >= now)
                    {
                        record.video += n;
                        if (record.video >= tier.successVideo)
                        {
                            record.video = tier.successVideo;
                            record.state = 3;
                            record.sTime = now;
                            SetShopGoodsState(record.id, 3);
                        }
                    }
                    else
                    {
                        record.video = tier.pendingVideo;
                        record.sTime = deadline;
                    }
                }
            }
        }
        SetShopPaypalRecord(records);
    }

    public List<CardExchangeRecord> GetShopCardRecord() => ReadList("ShopCardRecord", FoundationJsonContext.Default.ListCardExchangeRecord);

    /// <summary>Appends a record; false (the stored text left as it was) when the stored list cannot be read.</summary>
    public bool AddShopCardRecord(CardExchangeRecord record)
    {
        if (!TryReadList("ShopCardRecord", FoundationJsonContext.Default.ListCardExchangeRecord, out var records)) return false;
        records.Add(record);
        WriteList("ShopCardRecord", records, FoundationJsonContext.Default.ListCardExchangeRecord);
        return true;
    }

    /// <summary>The saved block board; empty when none was saved.</summary>
    public List<BlockSaveRecord> GetBlockDataList() => ReadList("BlockDataList", FoundationJsonContext.Default.ListBlockSaveRecord);
    public void SetBlockDataList(List<BlockSaveRecord> records) => WriteList("BlockDataList", records, FoundationJsonContext.Default.ListBlockSaveRecord);

    // ---- Dates and start of day ----

    /// <summary>
    /// The daily and weekly bookkeeping, once at start: the first start of a local day resets the daily
    /// counters, and the first start of a week also the sign-in days.
    /// </summary>
    public void Init()
    {
        if (GetFristLoginTime().Length == 0) SetFristLoginTime();
        if (!GetTodayFrist()) return;

        SetLastLoginTime();
        SetTurnTableNum(20);
        SetUsePropNum(0);
        SetSignInToday(0);
        SetCleanBubbleNum(0);
        ReTaskGet();
        if (GetWeekFrist()) SetSignInTimes(0);
    }

    /// <summary>Current Unix time in seconds (true) or milliseconds (false), rounded to the nearest unit.</summary>
    public long GetTimeStamp(bool seconds) => GameFormula.GetUnixTime(seconds, Clock);

    public void SetFristLoginTime() => Prefs.SetString("FristLoginTime", GetTimeStamp(true).ToString(CultureInfo.InvariantCulture));
    public string GetFristLoginTime() => Prefs.GetString("FristLoginTime", "");
    public void SetLastLoginTime() => Prefs.SetString("LastLoginTime", TodayText());
    public string GetLastLoginTime() => Prefs.GetString("LastLoginTime", "");

    /// <summary>True on the first start of a local calendar day.</summary>
    public bool GetTodayFrist() => TodayText() != GetLastLoginTime();

    /// <summary>
    /// True when this start is the first of a Monday-to-Sunday week, judged from the day of the year of
    /// the last recorded start, which it then replaces.
    /// </summary>
    public bool GetWeekFrist()
    {
        var today = Clock.GetLocalNow();
        var todayOfYear = today.DayOfYear;
        var stored = Prefs.GetInt("DayOfYear", 0);
        var d = todayOfYear - stored;
        // A stored day later in the year than today lies in the year before.
        if (d < 0) d += DateTime.IsLeapYear(today.Year - 1) ? 366 : 365;
        Prefs.SetInt("DayOfYear", todayOfYear);

        if (d > 6) return true;
        var w = (int)today.DayOfWeek;
        return w != 0 && d >= w;
    }

    // ---- Helpers ----

    private string TodayText() => Clock.GetLocalNow().ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    private static string Key(string prefix, int id) => prefix + id.ToString(CultureInfo.InvariantCulture);

    private void WriteText(string key, string text)
    {
        reportedKeys.Remove(key);
        Prefs.SetString(key, text);
    }

    private T Parsed<T>(string key, T value)
    {
        reportedKeys.Remove(key);
        return value;
    }

    private T Unreadable<T>(string key, string text, T fallback)
    {
        // Left as stored, so nothing is lost before the player's next change of it.
        if (reportedKeys.Add(key)) Log.Error($"\"{key}\" holds unreadable value \"{text}\"; using the default");
        return fallback;
    }

    private List<T> ReadList<T>(string key, JsonTypeInfo<List<T>> type) where T : class
    {
        TryReadList(key, type, out var list);
        return list;
    }

    /// <summary>Parses a stored JSON list; false (with an empty list) when the text is not such a list.</summary>
    private bool TryReadList<T>(string key, JsonTypeInfo<List<T>> type, out List<T> list) where T : class
    {
        var text = Prefs.GetString(key, "[]");
        try
        {
            var parsed = JsonSerializer.Deserialize(text, type);
            if (parsed is not null && parsed.TrueForAll(item => item is not null))
            {
                list = Parsed(key, parsed)!;
                return true;
            }
        }
        catch (JsonException)
        {
        }
        list = Unreadable(key, text, new List<T>());
        return false;
    }

    private void WriteList<T>(string key, List<T> list, JsonTypeInfo<List<T>> type) => WriteText(key, JsonSerializer.Serialize(list, type));

    private ShopConfig? ReadShopConfig()
    {
        var text = LoadText("json/ShopConfig");
        if (text is null)
        {
            Log.Error("\"json/ShopConfig\" not found; videos not counted");
            return null;
        }
        try
        {
            var config = JsonSerializer.Deserialize(text, FoundationJsonContext.Default.ShopConfig);
            if (config?.PaypalConfig is not null)
            {
                foreach (var tier in config.PaypalConfig)
                {
                    if (tier?.Fault() is { } fault) Log.Error($"\"json/ShopConfig\" tier {tier.id} refused: {fault}");
                }
                config.PaypalConfig.RemoveAll(static tier => tier is null || tier.Fault() is not null);
                return config;
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"\"json/ShopConfig\" is not a shop table: {ex.Message}; videos not counted");
            return null;
        }
        Log.Error("\"json/ShopConfig\" is not a shop table; videos not counted");
        return null;
    }
}
