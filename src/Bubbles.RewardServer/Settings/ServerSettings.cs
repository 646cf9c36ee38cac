/*
 * Holds the server's settings, completes a partly written set and reports what is wrong with it.
 * FillMissing has to run before Validate and before other code reads the settings: it replaces
 * nulls and adds default tables, while Validate changes nothing and gathers its findings in one
 * list. CreateDefault takes the same filling path, so an absent file and an empty one end up
 * alike. The tables depend on each other, since awards name coins and tasks name game codes, and
 * Validate checks those links as well as the ranges.
 */
using System.Text.RegularExpressions;

namespace Bubbles.RewardServer.Settings;

/// <summary>
/// The operator's settings file. The defaults switch every scene on with limits a live game would ship:
/// daily caps for every scene, and gift boxes that stay away for their first openings of a launch and
/// then keep minutes apart, so they do not interrupt every cleared group.
/// </summary>
internal sealed partial class ServerSettings
{
    /// <summary>
    /// Seed of the award draws; the same seed and the same requests give the same awards. Null (the default)
    /// uses a seed drawn once per install and kept in the state, so no two installs draw alike.
    /// </summary>
    public int? Seed { get; set; }

    /// <summary>Hours a session token stays valid after its login.</summary>
    public int SessionHours { get; set; } = 168;

    /// <summary>Session tokens kept per device; a login beyond that ends the oldest.</summary>
    public int SessionsPerDevice { get; set; } = 3;

    public LedgerSettings Ledger { get; set; } = new();

    /// <summary>Connections at once (read at start) and requests a second per caller address.</summary>
    public LimitSettings Limits { get; set; } = new();

    /// <summary>Account currency: "USD" pays to the virtual card, "IDR" to an e-wallet, any other by e-mail.</summary>
    public string Currency { get; set; } = "USD";

    public string Symbol { get; set; } = "$";
    public string CountryCode { get; set; } = "US";
    public string PrdId { get; set; } = "bubbles-local";
    public string ActivityChannel { get; set; } = "local";
    public bool Mstatus { get; set; } = true;
    /// <summary>
    /// When false, TaskService.Apply refuses before it looks at the payout target or the option.
    /// </summary>
    public bool WithdrawStatus { get; set; } = true;

    /// <summary>Days added to the clock, for trying tomorrow's limits today.</summary>
    public int DayOffset { get; set; }

    public SceneSwitchSettings Scenes { get; set; } = new();
    /// <summary>
    /// Keyed by the wire names in GameCodes, such as "Openbox__popup"; Validate reports any other
    /// key.
    /// </summary>
    public Dictionary<string, GameSettings> Games { get; set; } = [];
    public InviteSettings Invite { get; set; } = new();
    public DailyTaskSettings DailyTask { get; set; } = new();
    public List<CoinSettings> Coins { get; set; } = [];

    /// <summary>Faults keyed by endpoint path, for example "/api/game/start".</summary>
    public Dictionary<string, FaultSettings> Faults { get; set; } = [];

    /// <summary>
    /// Throws KeyNotFoundException for a code without an entry. FillMissing adds one for each code
    /// in GameCodes.All, so call this after it.
    /// </summary>
    public GameSettings Game(string code) => Games[code];

    /// <summary>
    /// Fills an empty instance and does not validate it.
    /// </summary>
    public static ServerSettings CreateDefault()
    {
        var s = new ServerSettings();
        s.FillMissing();
        return s;
    }

    /// <summary>Adds the default tables that a file leaves out, so a short file is enough.</summary>
    public void FillMissing()
    {
        // A member written as null counts as left out.
        Currency ??= "";
        Symbol ??= "";
        CountryCode ??= "";
        PrdId ??= "";
        ActivityChannel ??= "";
        Scenes ??= new();
        Ledger ??= new();
        Limits ??= new();
        // The collections and nested objects must exist before the steps below count, index or add
        // to them.
        Games ??= [];
        Coins ??= [];
        Faults ??= [];
        Invite ??= new();
        Invite.Friends ??= [];
        DailyTask ??= new();
        DailyTask.Tasks ??= [];
        DailyTask.Steps ??= [];
        DailyTask.WithdrawType ??= "";
        DailyTask.WithdrawTypeIcon ??= "";
        // A game is filled in as a whole or not at all. A file that lists Slot with just a
        // levelMax keeps that entry, its award table stays empty, and Validate reports it.
        foreach (var code in GameCodes.All)
            if (!Games.TryGetValue(code, out var g) || g is null) Games[code] = DefaultGame(code);
        foreach (var g in Games.Values)
        {
            g.Awards ??= [];
            g.Scores ??= [];
        }
        // The default award tables use the codes "A" and "B". A file that lists its own coins
        // without one of them must also replace those tables, or Validate rejects their awards.
        if (Coins.Count == 0)
        {
            Coins.Add(new CoinSettings { SysCode = "A", ConfigName = "Cash", WithdrawAble = 1, ConvertCoin = 1m });
            Coins.Add(new CoinSettings { SysCode = "B", ConfigName = "Coins", WithdrawAble = 0, ConvertCoin = 10000m });
        }
        // Each default friend needs one level and plays one a day, so both are finished one day
        // after the account is made. With the default target of 2 that earns one withdrawal.
        if (Invite.Friends.Count == 0)
        {
            Invite.Friends.Add(new FriendSettings { UserId = "900001", Games = [new() { GameCode = GameCodes.LuckyWheel, Title = "Spin the wheel", Levels = 1 }] });
            Invite.Friends.Add(new FriendSettings { UserId = "900002", Games = [new() { GameCode = GameCodes.Slot, Title = "Play the slot", Levels = 1 }] });
        }
        // Claiming all four tasks gives 1 + 1 + 1 + 0.5 = 3.5 a day.
        if (DailyTask.Tasks.Count == 0)
        {
            DailyTask.Tasks.Add(new TaskSettings { GameCode = GameCodes.LuckyWheel, Title = "Spin the wheel 2 times", Levels = 2, Amount = 1m });
            DailyTask.Tasks.Add(new TaskSettings { GameCode = GameCodes.Slot, Title = "Play the slot 2 times", Levels = 2, Amount = 1m });
            DailyTask.Tasks.Add(new TaskSettings { GameCode = GameCodes.LuckyScratch, Title = "Scratch a card", Levels = 1, Amount = 1m });
            DailyTask.Tasks.Add(new TaskSettings { GameCode = GameCodes.Checkin, Title = "Sign in", Levels = 1, Amount = 0.5m });
        }
        // At 3.5 a day the first two steps are reached on the first day and the third on the
        // second, when the total is 7.
        if (DailyTask.Steps.Count == 0)
        {
            DailyTask.Steps.Add(new StepSettings { Id = 1, Amount = 1m });
            DailyTask.Steps.Add(new StepSettings { Id = 2, Amount = 2m });
            DailyTask.Steps.Add(new StepSettings { Id = 3, Amount = 5m });
        }
    }

    /// <summary>
    /// Returns a new object on each call, so changing one game's lists cannot affect another.
    /// Members not set here keep the GameSettings defaults, for example 10 plays a day for the
    /// wheel and the scratch card. The wheel's weights add up to 100; the slot's add up to 82, plus
    /// a loss weight of 20.
    /// </summary>
    private static GameSettings DefaultGame(string code) => code switch
    {
        GameCodes.LuckyWheel => new GameSettings
        {
            Awards =
            [
                new("1", "A", 0.1m, 30), new("2", "B", 100m, 20), new("3", "A", 0.5m, 15), new("4", "B", 500m, 10),
                new("5", "A", 1m, 10), new("6", "A", 2m, 5), new("7", "A", 5m, 2), new("8", "A", 0m, 8),
            ],
        },
        GameCodes.Slot => new GameSettings
        {
            // The round opens the slot after every passed level: one spin there, twenty a day.
            LevelMax = 20,
            LevelMaxPerRound = 1,
            LossWeight = 20,
            Awards = [new("1", "A", 0.1m, 30), new("2", "A", 0.2m, 20), new("3", "B", 200m, 15), new("4", "A", 0.5m, 10), new("5", "A", 1m, 5), new("6", "A", 3m, 2)],
        },
        GameCodes.LuckyScratch => new GameSettings
        {
            Awards = [new("1", "A", 0.2m, 40), new("2", "A", 0.5m, 30), new("3", "A", 1m, 20), new("4", "B", 300m, 10)],
        },
        GameCodes.Checkin => new GameSettings
        {
            LevelMax = 1,
            LevelMaxPerRound = 1,
            Awards = [new("1", "A", 0.1m, 1), new("2", "A", 0.2m, 1), new("3", "A", 0.3m, 1), new("4", "A", 0.5m, 1), new("5", "A", 0.8m, 1), new("6", "A", 1m, 1), new("7", "A", 2m, 1)],
        },
        GameCodes.Achievement => new GameSettings
        {
            LevelMax = 20,
            Scores = [100, 300, 600, 1000],
            Awards = [new("1", "A", 0.2m, 50), new("2", "A", 0.5m, 30), new("3", "B", 200m, 20)],
        },
        // The round offers the popup, bubble and float boxes on every score gain; only their first-times and
        // lock intervals keep them from following every cleared group.
        GameCodes.OpenboxPopup => Box(levelMax: 10, firstTimes: 3, lockInterval: 240),
        GameCodes.OpenboxBubble => Box(levelMax: 20, firstTimes: 2, lockInterval: 120),
        GameCodes.OpenboxFloat => Box(levelMax: 20, firstTimes: 5, lockInterval: 180),
        // "Welcome back" after half an hour away, at most a few times a day.
        GameCodes.OpenboxOffline => Box(levelMax: 5, firstTimes: 0, lockInterval: 1800),
        _ => Box(levelMax: 10, firstTimes: 0, lockInterval: 0),
    };

    /// <summary>
    /// The boxes share one award table and differ in their daily cap, the openings to skip and the
    /// lock in seconds, so 240 means four minutes.
    /// </summary>
    private static GameSettings Box(int levelMax, int firstTimes, int lockInterval) => new()
    {
        LevelMax = levelMax,
        LevelMaxPerRound = 1,
        FirstTimes = firstTimes,
        LockInterval = lockInterval,
        Awards = [new("1", "A", 0.1m, 50), new("2", "A", 0.3m, 30), new("3", "B", 100m, 20)],
    };

    /// <summary>Every problem of the file, in words an operator can act on; empty when usable.</summary>
    public List<string> Validate()
    {
        // Problems are collected and not thrown, so one run shows the operator the whole list.
        // Null checks are repeated here because the method can also be called on settings that
        // were not filled.
        var errors = new List<string>();
        if (!CurrencyPattern().IsMatch(Currency ?? "")) errors.Add("currency must be three letters, for example \"USD\"");
        if ((Symbol ?? "").Length is 0 or > 8) errors.Add("symbol must be 1 to 8 characters");
        if (Math.Abs(DayOffset) > 3650) errors.Add("dayOffset must lie within 3650 days");
        if (SessionHours is < 1 or > 8760) errors.Add("sessionHours must lie within 1 to 8760");
        if (SessionsPerDevice is < 1 or > 100) errors.Add("sessionsPerDevice must lie within 1 to 100");
        if (Ledger is null || Ledger.PlayerMaxPerCall < 0 || Ledger.PlayerMaxPerDay < 0) errors.Add("ledger limits must not be negative");
        if (Limits is null || Limits.MaxConnections is < 1 or > 100_000) errors.Add("limits.maxConnections must lie within 1 to 100000");
        if (Limits is not null && (Limits.RequestsPerSecond is < 1 or > 1_000_000 || Limits.RequestBurst is < 1 or > 1_000_000))
            errors.Add("limits.requestsPerSecond and limits.requestBurst must lie within 1 to 1000000");
        if (Scenes is null) errors.Add("scenes is missing");
        // Filled from the coins first, because the award checks for games and invites look their
        // codes up in it. The comparison is case-sensitive, so "a" and "A" are two currencies.
        var codes = new HashSet<string>(StringComparer.Ordinal);
        if (Coins is { Count: 0 }) errors.Add("coins needs at least one currency");
        foreach (var c in Coins ?? [])
        {
            if (c is null) { errors.Add("coins has an empty entry"); continue; }
            // A malformed code is not added to the set, so awards that use it are reported too.
            if (!SysCodePattern().IsMatch(c.SysCode ?? "")) errors.Add($"coin sysCode \"{c.SysCode}\" must be 1 to 8 letters or digits");
            else if (!codes.Add(c.SysCode!)) errors.Add($"coin sysCode \"{c.SysCode}\" appears twice");
        }
        foreach (var key in (Games ?? []).Keys)
            if (!GameCodes.All.Contains(key)) errors.Add($"games has an unknown game code \"{key}\"");
        foreach (var (code, g) in Games ?? [])
        {
            // Skips the remaining checks, which all read members of the entry.
            if (g is null) { errors.Add($"games.{code} is empty"); continue; }
            if (g.LevelMax < 0 || g.LevelMaxPerRound < 0) errors.Add($"games.{code}: levelMax and levelMaxPerRound must not be negative");
            if (g.Video is not (0 or 1) || g.Interstitial is not (0 or 1) || g.Doubles is not (0 or 1)) errors.Add($"games.{code}: video, interstitial and doubles are 0 or 1");
            if (g.FirstTimes < 0 || g.LockInterval < 0 || g.LossWeight < 0) errors.Add($"games.{code}: firstTimes, lockInterval and lossWeight must not be negative");
            CheckAwards($"games.{code}", g.Awards, codes, errors);
            // Summed as long so that large weights cannot overflow an int. The loss weight counts
            // as well: awards that all weigh 0 pass here if the loss weight is at least 1.
            if (g.Awards is { Count: > 0 } && g.Awards.Sum(a => (long)a.Weight) + g.LossWeight <= 0) errors.Add($"games.{code}: the weights add up to 0");
            // The sign-in week restarts after seven claimed days and its config sends one award
            // per day, so the table length must match. A missing table fails this test too, since
            // null differs from 7.
            if (code == GameCodes.Checkin && g.Awards?.Count != 7) errors.Add("games.Checkin needs exactly seven awards, one per day");
            // NumberStyles.None admits digits alone, so "3" passes while "+3", " 3" and "a" are
            // reported.
            if (code == GameCodes.Slot && (g.Awards is null || g.Awards.Count < 2 || g.Awards.Any(a => !int.TryParse(a.Id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _))))
                errors.Add("games.Slot needs at least two awards whose ids are whole numbers");
            // The sign-in is left out because its seven-award rule already covers an empty table.
            if (code != GameCodes.Checkin && g.Awards is { Count: 0 }) errors.Add($"games.{code} has no awards");
            if (code == GameCodes.Achievement && (g.Scores is null || g.Scores.Count == 0)) errors.Add("games.Achievement needs at least one score");
        }
        if (Invite is null) errors.Add("invite is missing");
        else
        {
            // The target is the divisor when earned invite withdrawals are counted, so 0 would
            // make that division throw.
            if (Invite.InviteTarget < 1) errors.Add("invite.inviteTarget must be at least 1");
            if (Invite.MaxWithdrawals < 0 || Invite.MaxWithdrawals > 100) errors.Add("invite.maxWithdrawals must lie within 0 to 100");
            // The single award is wrapped in a list to go through the same checks as a table; null
            // is passed on and reported as missing.
            CheckAwards("invite.award", Invite.Award is null ? null : [Invite.Award], codes, errors);
            foreach (var f in Invite.Friends ?? [])
            {
                if (f is null || string.IsNullOrEmpty(f.UserId)) errors.Add("invite friends need a userId");
                else if (f.LevelsPerDay < 0) errors.Add($"invite friend {f.UserId}: levelsPerDay must not be negative");
                else CheckTasks($"invite friend {f.UserId}", f.Games, errors);
            }
        }
        if (DailyTask is null) errors.Add("dailyTask is missing");
        else
        {
            // The day count is also the upper bound when the remaining days are clamped.
            if (DailyTask.Days < 1) errors.Add("dailyTask.days must be at least 1");
            CheckTasks("dailyTask", DailyTask.Tasks, errors);
            // Step ids are stored as option_id in the withdrawals, so two steps with one id would
            // both turn to withdrawn after a single payout.
            var ids = new HashSet<int>();
            decimal last = 0;
            foreach (var st in DailyTask.Steps ?? [])
            {
                if (st is null) { errors.Add("dailyTask has an empty step"); continue; }
                if (!ids.Add(st.Id)) errors.Add($"dailyTask step id {st.Id} appears twice");
                // Starting from 0 makes the first amount positive, and equal neighbours are
                // reported as well. The comparison moves on even after an error: in 1, 5, 2, 3 the
                // 2 is reported and the 3 is accepted.
                if (st.Amount <= last) errors.Add("dailyTask steps need positive amounts in rising order");
                last = st.Amount;
            }
        }
        foreach (var (path, f) in Faults ?? [])
        {
            // Fault keys must be known endpoint paths, so a misspelt one is reported instead of
            // silently having no effect.
            if (!Http.EndpointPaths.IsMakerPath(path)) errors.Add($"faults has an unknown path \"{path}\"");
            if (f is null || f.DelayMs < 0 || f.DelayMs > 120_000) errors.Add($"faults.{path}: delayMs must lie within 0 to 120000");
        }
        return errors;
    }

    /// <summary>
    /// Adds its findings to the caller's list, with where naming the place. Ids need to be distinct
    /// within one table, so two games may both use "1". A zero amount is allowed, as in the wheel's
    /// eighth award.
    /// </summary>
    private static void CheckAwards(string where, List<AwardEntry>? awards, HashSet<string> codes, List<string> errors)
    {
        if (awards is null) { errors.Add($"{where}: awards missing"); return; }
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in awards)
        {
            if (a is null) { errors.Add($"{where}: empty award"); continue; }
            if (string.IsNullOrEmpty(a.Id) || !ids.Add(a.Id)) errors.Add($"{where}: award ids must be present and distinct");
            if (!codes.Contains(a.SysCode ?? "")) errors.Add($"{where}: award sysCode \"{a.SysCode}\" is not one of the coins");
            if (a.Amount < 0 || a.Amount > 1_000_000_000m) errors.Add($"{where}: award amounts lie within 0 to 1000000000");
            if (a.Weight < 0) errors.Add($"{where}: award weights must not be negative");
        }
    }

    /// <summary>
    /// A null list counts as no tasks. The code is checked before the numbers, so a task with an
    /// unknown code gives one message even if its levels are wrong too. Levels of at least 1 also
    /// keep the friends' progress clamp valid.
    /// </summary>
    private static void CheckTasks(string where, List<TaskSettings>? tasks, List<string> errors)
    {
        foreach (var t in tasks ?? [])
        {
            if (t is null || !GameCodes.All.Contains(t.GameCode ?? "")) errors.Add($"{where}: task game code \"{t?.GameCode}\" is unknown");
            else if (t.Levels < 1 || t.Amount < 0) errors.Add($"{where}: task levels must be at least 1 and amounts not negative");
        }
    }

    /// <summary>
    /// Checks the form and not whether the currency exists; lower case passes because the payout
    /// choice upper-cases the code.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{3}$")]
    private static partial Regex CurrencyPattern();

    [GeneratedRegex("^[A-Za-z0-9]{1,8}$")]
    private static partial Regex SysCodePattern();
}
