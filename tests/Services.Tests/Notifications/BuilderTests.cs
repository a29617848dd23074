/*
 * Checks the values a notification builder computes and the text it turns into, mostly without
 * reaching a backend. Builder calls are chained, then a field, the JSON form or the log is
 * compared. Times are milliseconds since the Unix epoch, measured against the test's own fixed
 * clock through NowMillis and Millis, so exact equality is possible. Build is called where ids,
 * refusals and logging are the subject.
 */
using System.Globalization;
using Engine.Core;
using Vorn.Notifications;

namespace Services.Tests.Notifications;

public class BuilderTests : NotificationTest
{
    [Fact]
    public void The_JSON_form_is_one_line_in_field_order_with_texts_as_they_are()
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture with its own number and date formats shows that the JSON does not depend on
        // the device's language. The finally block restores it for later tests.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            // Cyrillic text stays unescaped and the quotes in the intent are escaped, while the
            // null message becomes an empty text. One day becomes 86400000, sound off becomes 0,
            // and fields never set appear with their defaults.
            var builder = new NativeNotifications.Builder(77, "Пицца готова!", null)
                .TargetTime(new DateTime(2025, 3, 12, 7, 0, 0, DateTimeKind.Utc))
                .RepeatDays(1)
                .OpenIntent("pizza \"hot\"")
                .Sound(false);

            Assert.Equal(
                "{\"id\":77,\"title\":\"Пицца готова!\",\"message\":\"\",\"targetTime\":1741762800000,\"repeatRate\":86400000," +
                "\"intentInfo\":\"pizza \\\"hot\\\"\",\"sound\":0,\"visibleIcon\":1,\"url\":\"\",\"backgroundName\":\"vorn_style_1\"," +
                "\"smallIconName\":\"ic_notify_small_gamepad\",\"styleName\":\"vorn_notification_default\"}",
                builder.ToJson());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Delays_count_from_now_in_milliseconds()
    {
        var seconds = new NativeNotifications.Builder().DelaySeconds(10).targetTime;
        var millis = new NativeNotifications.Builder().DelayMillis(10000).targetTime;

        // Two separate builders can agree to the millisecond only because the clock stands still
        // during the test.
        Assert.Equal(millis, seconds);
        Assert.Equal(NowMillis + 10000, millis);
    }

    [Theory]
    [InlineData("days", 1, 86_400_000L)]
    [InlineData("days", 7, 604_800_000L)]
    [InlineData("seconds", 90, 90_000L)]
    [InlineData("millis", 1500, 1500L)]
    public void Repeat_rates_are_milliseconds(string unit, int amount, long expected)
    {
        var builder = new NativeNotifications.Builder();

        // The unit is passed as text because a builder method cannot be an attribute argument.
        // Seven days give 7 × 86,400,000 = 604,800,000.
        _ = unit switch
        {
            "days" => builder.RepeatDays(amount),
            "seconds" => builder.RepeatSeconds(amount),
            _ => builder.RepeatMillis(amount),
        };

        Assert.Equal(expected, builder.repeatRate);
    }

    [Fact]
    public void A_local_time_is_read_in_the_device_zone()
    {
        // This DateTime has no kind, so it is taken as local time, unlike the UTC value in the
        // JSON test.
        var builder = new NativeNotifications.Builder().TargetTime(new DateTime(2025, 3, 13, 9, 30, 0));

        Assert.Equal(Millis(3, 13, 9, 30), builder.targetTime);
    }

    // Now is Wednesday (3) 12 March 2025, 10:00 local time; the result carries one extra minute.
    [Theory]
    [InlineData(3, 14, 30, 12, 14, 31)]
    [InlineData(3, 9, 0, 19, 9, 1)]
    [InlineData(3, 9, 59, 19, 10, 0)]
    [InlineData(3, 10, 0, 12, 10, 1)]
    [InlineData(5, 8, 0, 14, 8, 1)]
    [InlineData(0, 0, 0, 16, 0, 1)]
    [InlineData(2, 20, 0, 18, 20, 1)]
    public void A_weekly_time_is_the_next_such_weekday_still_ahead(int day, int hours, int minutes, int expectedDay, int expectedHour, int expectedMinute)
    {
        // The comparison with now comes before the extra minute is added. Wednesday 9:59 is
        // already past, so it moves to the 19th and ends up at 10:00, while 10:00 itself still
        // counts as ahead and gives today at 10:01. Sunday is 0, which leads to the 16th, and
        // Tuesday, already gone this week, to the 18th.
        var builder = new NativeNotifications.Builder().TargetTime(day, hours, minutes);

        Assert.Equal(Millis(3, expectedDay, expectedHour, expectedMinute), builder.targetTime);
    }

    [Fact]
    public void A_notification_without_an_id_gets_a_random_one_that_it_keeps()
    {
        var builder = new NativeNotifications.Builder("Hello", "World").DelaySeconds(5);
        var id = builder.id;

        // Building twice must not draw a new id, or the notification could not be replaced or
        // cancelled by the id read earlier.
        builder.Build();
        builder.Build();

        Assert.InRange(id, 50, 1499);
        Assert.Equal(id, builder.id);
    }

    [Fact]
    public void An_unset_id_becomes_a_random_one_when_built()
    {
        var builder = new NativeNotifications.Builder().DelaySeconds(5);
        // The constructor without arguments leaves -1 as the mark for no id, and only Build
        // replaces it with one from 50 to 1499.
        Assert.Equal(-1, builder.id);

        builder.Build();

        Assert.InRange(builder.id, 50, 1499);
    }

    [Fact]
    public void A_notification_without_a_target_time_is_refused()
    {
        var builder = new NativeNotifications.Builder(5, "a", "b");

        // The refusal is a logged error and not an exception, so the caller carries on.
        builder.Build();

        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal("NativeNotifications: Unable to build a notification without target time.", error.Message);
    }

    [Fact]
    public void A_development_build_logs_what_it_schedules()
    {
        // The log entry is written only for development builds, so the flag must be set before
        // Build.
        Engine.Platform.AppInfo.IsDevelopmentBuild = true;

        new NativeNotifications.Builder(12, "T", "M").DelayMillis(1000).OpenUrl("https://example.org/").Build();

        // The parentheses matter: without them 1000 would be appended as text and not added to the
        // time.
        Assert.Contains(Logged, e => e.Message ==
            "Build NativeNotification Id: 12\nMsg: T | M\nTime: " + (NowMillis + 1000) + " Repeat: 0\nStyle: vorn_notification_default" +
            "\nBackground: vorn_style_1\nSmall Icon: ic_notify_small_gamepad\nIcon: 1\nTarget URL: https://example.org/");
    }
}
