namespace Bubbles.RewardSdk.Session.LogRecords;

/// <summary>The kind of a captured log message, numbered as the engine's log types are.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
