namespace Bubbles.TestSupport;

/// <summary>A wall clock the test sets by hand, in a fixed local time zone.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly TimeZoneInfo zone;

    public ManualClock(DateTimeOffset utcNow, TimeSpan? utcOffset = null)
    {
        UtcNow = utcNow;
        var offset = utcOffset ?? TimeSpan.Zero;
        zone = TimeZoneInfo.CreateCustomTimeZone("Test" + offset, offset, "Test", "Test");
    }

    public DateTimeOffset UtcNow { get; set; }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    /// <summary>Sets the clock to a local date and time of its zone.</summary>
    public void SetLocal(DateTime local) =>
        UtcNow = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone.BaseUtcOffset).ToUniversalTime();
}
