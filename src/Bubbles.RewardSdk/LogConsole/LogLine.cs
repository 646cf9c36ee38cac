using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session.LogRecords;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>One row of the console: its object, its text and the record it shows.</summary>
public sealed class LogLine(GameObject obj, Text? text, LogEntry log)
{
    public GameObject obj { get; } = obj;
    public Text? text { get; } = text;
    public LogEntry log { get; set; } = log;
}
