using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tables;

/// <summary>The game's number rules: targets, scores, bonuses, random prizes and amount texts.</summary>
public static class GameFormula
{
    private const string LevelRowPrefix = "LEVELINFO_";
    private const string ScoreGiftRowPrefix = "SGBOXINFO_";

    /// <summary>Target score of a level: the stored level table where it has the level, else the rule.</summary>
    public static int GetTargetScore(int level) => GetTargetScore(level, World.Current.Preferences);

    /// <summary>Score needed in a score-gift round: the stored table where it has the round, else the rule.</summary>
    public static int GetScoreGiftTarget(int round) => GetScoreGiftTarget(round, World.Current.Preferences);

    /// <summary>A random cash prize, smaller as the player's cash grows; at most two decimals.</summary>
    public static float RandomMoneyReward() => RandomMoneyReward(PlayerData.Instance.GetMoney(), World.Current.Random);

    /// <summary>A random coin prize, smaller as the player's coins grow.</summary>
    public static int RandomCoinReward() => RandomCoinReward(PlayerData.Instance.GetGoldCoin(), World.Current.Random);

    /// <summary>Current Unix time in seconds (true) or milliseconds (false), rounded to the nearest unit.</summary>
    public static long GetUnixTime(bool seconds) => GetUnixTime(seconds, World.Current.Clock);

    internal static int GetTargetScore(int level, IPreferences preferences)
    {
        if (TryReadRow(preferences, LevelRowPrefix, level, out var stored)) return stored;
        if (level <= 5) return 1800 * level;
        if (level <= 26) return 15 * level * level + 1435 * level + 1450;
        return 2200 * level - 8300;
    }

    internal static int GetScoreGiftTarget(int round, IPreferences preferences)
    {
        if (TryReadRow(preferences, ScoreGiftRowPrefix, round, out var stored)) return stored;
        return 400 * round + 9200;
    }

    /// <summary>Score of a cleared group of <paramref name="n"/> bubbles.</summary>
    public static int GetCleanScore(int n) => 5 * n * n + 5;

    /// <summary>Score of a cleared group of <paramref name="n"/> blocks; the same rule as bubbles.</summary>
    public static int GetBlockCleanScore(int n) => GetCleanScore(n);

    /// <summary>Bonus for a round that ends with <paramref name="n"/> pieces left.</summary>
    public static int GetSurplusBonus(int n)
    {
        // In double so that a large count cannot wrap round into a big bonus; the positive part is small and exact.
        double left = n;
        var rest = (int)Math.Max(0d, 2000d - 70d * left - 10d * left * left);
        return 150 + rest / 2;
    }

    /// <summary>Score per bubble collected by a prop.</summary>
    public static int GetPropBubbleScore() => 20;

    internal static float RandomMoneyReward(double money, IRandomSource random)
    {
        var m = (float)money;
        float draw;
        if (m <= 100f) draw = random.Range(50f, 70f);
        else if (m <= 300f) draw = random.Range(30f, 50f);
        else if (m <= 500f) draw = random.Range(20f, 40f);
        else draw = random.Range(20f, 35f);
        // Keep at most two decimals, as the prize is shown.
        var text = draw.ToString("0.00", CultureInfo.InvariantCulture);
        return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    internal static int RandomCoinReward(int coins, IRandomSource random)
    {
        if (coins <= 90000) return random.Range(45000, 63000);
        if (coins < 270001) return random.Range(27000, 45000);
        if (coins < 450001) return random.Range(18000, 36000);
        return random.Range(18000, 31500);
    }

    /// <summary>Short text of a coin amount: 1.50K, 2.35M, or the plain number below 1000.</summary>
    public static string FormatKM(int n)
    {
        if (n >= 1000000) return (n / 1000000f).ToString("f2", CultureInfo.InvariantCulture) + "M";
        if (n >= 1000) return (n / 1000f).ToString("f2", CultureInfo.InvariantCulture) + "K";
        return n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+" when no prop is left (the button then offers one), else the count.</summary>
    public static string FormatPropCount(int n) => n < 1 ? "+" : n.ToString(CultureInfo.InvariantCulture);

    public static int GetKind(int id) => id / 10;

    public static int GetColor(int id) => id % 10;

    public static long GetUnixTime(bool seconds, TimeProvider clock)
    {
        var elapsed = clock.GetUtcNow() - DateTimeOffset.UnixEpoch;
        var value = seconds ? elapsed.TotalSeconds : elapsed.TotalMilliseconds;
        return (long)Math.Round(value, MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// Screen height minus the height of its safe area, in pixels. A desktop window has no notch or system
    /// bar inside it, so the whole window is safe.
    /// </summary>
    public static float GetSafeAreaInset() => 0f;

    /// <summary>Offset of fly-out <paramref name="index"/>, clockwise from straight up; zero for any other index.</summary>
    public static Vector3 GetDirectionOffset(int index) => index switch
    {
        0 => new Vector3(0, 51, 0),
        1 => new Vector3(33, 33, 0),
        2 => new Vector3(42, 0, 0),
        3 => new Vector3(33, -33, 0),
        4 => new Vector3(0, -51, 0),
        5 => new Vector3(-33, -33, 0),
        6 => new Vector3(-42, 0, 0),
        7 => new Vector3(-33, 33, 0),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Reads the stored value for number <paramref name="m"/>: rows of ten comma-separated values under
    /// prefix + row, numbers 1 to 10 in row 0. False when the row, the cell or its number is missing.
    /// </summary>
    private static bool TryReadRow(IPreferences preferences, string prefix, int m, out int value)
    {
        value = 0;
        var multipleOfTen = m % 10 == 0;
        var row = m / 10 - (multipleOfTen ? 1 : 0);
        var cell = multipleOfTen ? 9 : m % 10 - 1;
        if (cell < 0) return false;

        var key = prefix + row.ToString(CultureInfo.InvariantCulture);
        var text = preferences.GetString(key, "");
        if (text.Length == 0) return false;
        var parts = text.Split(',');
        if (cell >= parts.Length) return false;
        if (int.TryParse(parts[cell].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;

        Log.Warning($"\"{key}\" cell {cell} is not a whole number: \"{parts[cell]}\"; the rule applies");
        value = 0;
        return false;
    }
}
