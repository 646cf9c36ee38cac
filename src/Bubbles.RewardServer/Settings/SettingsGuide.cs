/*
 * Holds the text that SettingsStore puts in front of the serialized defaults when it finds no
 * settings file. It is written only then, so a change here does not reach a file that already
 * exists. No code interprets the text, but the names in it must match the settings' JSON names:
 * the reader disallows unknown members, so one wrong name makes it refuse the whole file.
 */
namespace Bubbles.RewardServer.Settings;

/// <summary>
/// The comment written at the top of a fresh settings file, so an operator can edit the file without
/// other documentation. The reader skips comments.
/// </summary>
internal static class SettingsGuide
{
    /// <summary>
    /// The blank line before the closing quotes makes the text end in a line break. Without it the
    /// opening brace of the JSON would land on the last comment line and be skipped with it. Each
    /// line of text needs its own slashes, or the reader would take it for JSON. The numbers in the
    /// paragraph on the defaults are typed by hand, not taken from ServerSettings.CreateDefault, so
    /// the two must be changed together.
    /// </summary>
    public const string Header = """
        // Reward server settings. Edit while the server runs: the file is read again when it changes; a broken
        // file is reported in the log and the previous settings stay in force. Delete it to get the defaults back.
        //
        // seed            award draws (read at start)
        // currency        "USD" pays to the virtual card, "IDR" to an e-wallet, anything else by e-mail
        // symbol, countryCode, prdId, activityChannel, mstatus, withdrawStatus   sent with the login
        // dayOffset       days added to the clock, to try tomorrow's limits today
        // sessionHours    hours a login's token lasts (fixed at the login); sessionsPerDevice  tokens a device keeps
        // ledger          what a player's token alone may add or take: playerMaxPerCall, playerMaxPerDay
        // limits          maxConnections open at once (read at start); requestsPerSecond and requestBurst per
        //                 caller address, beyond which requests are refused with 429
        // scenes          the scene switches: 1 on, anything else off
        // games           per game code:
        //   levelMax          plays a day
        //   levelMaxPerRound  free plays each time the scene opens
        //   video             1: every play needs a rewarded video first
        //   interstitial      1: closing the settlement plays an interstitial
        //   firstTimes        gift boxes: openings of each launch that pass before the box appears
        //   lockInterval      gift boxes: seconds a box stays away after it was shown or played
        //                     (the offline box: seconds the player must have been away)
        //   doubles           1: a won award may be doubled once
        //   lossWeight        weight of a play that wins nothing, against the awards' weights
        //   awards            {id, sysCode, amount, weight, ...}; the sign-in has seven, one per day
        //   scores            achievement chest thresholds
        // The defaults: the popup box first appears after three score gains of a launch and then at most every
        // 4 minutes, 10 a day; the bubble box after two, every 2 minutes, 20 a day; the float box after five,
        // every 3 minutes, 20 a day; the offline box after 30 minutes away, 5 a day; one sign-in a day; one slot
        // spin after each passed level, 20 a day; the wheel and the scratch card 10 a day, 3 a round.
        // invite, dailyTask   the invite and daily task tables
        // coins           the currencies; the first is cash
        // faults          per endpoint path, e.g. "/api/game/start": {"code": 7}, {"http500": true}, {"delayMs": 25000}

        """;
}
