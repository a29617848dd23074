namespace Services.Tests.Notifications;

/// <summary>A clock that stands still at a set moment, in a time zone of a fixed offset.</summary>
public sealed class TestClock(DateTimeOffset now, TimeSpan offset) : TimeProvider
{
    private readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test");

    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone;
}
