/*
 * Checks when a NotificationBuilder schedules a notification and with what content, by reading the
 * calls that reach AndroidBridge. The constructor registers the scene Street, whose recipe
 * Reminder makes one NotificationBuilder and hands it to the setUp delegate. A test therefore
 * assigns setUp, loads Street, steps the host past the three-second delay and then reads
 * Scheduled. Tests of the text choice skip the scene and use Detached. The base class holds the
 * clock at 10:00 on 12 March while host time moves on, so expected times are fixed values.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Scenes;
using Engine.Serialization;
using Engine.Storage;
using Vorn.Notifications;

namespace Services.Tests.Notifications;

public class NotificationBuilderTests : NotificationTest
{
    private const string Street = "Street";
    private const string Park = "Park";

    /// <summary>
    /// Read when the Street recipe runs, not when it is registered, so a test must assign it before
    /// LoadScene.
    /// </summary>
    private Action<NotificationBuilder> setUp = _ => { };

    public NotificationBuilderTests()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "Russian";
        Preferences.SetInt(AndroidNotification.ObsoleteNotificationsKey, 1);
        Host.Registry.Add(Street, 1, _ => Reminder()).Add(Park, 2, _ => { });
    }

    /// <summary>
    /// Rebuilt from the call log at each read; the second argument of initNotification is the
    /// record as JSON. The log grows during a test, so a count covers earlier steps too.
    /// </summary>
    private static IReadOnlyList<NativeNotifications.Builder> Scheduled =>
        [.. AndroidBridge.Calls.Where(c => c.Member == "initNotification").Select(c => JsonRecord.FromJson<NativeNotifications.Builder>((string)c.Arguments[1]!))];

    /// <summary>
    /// targetTime counts minutes from midnight: 18 * 60 + 30 = 1110 means 18:30. The 13th is
    /// expected although 18:30 on the 12th is still ahead of the clock. Steps of 2.9 and 0.2
    /// seconds bracket the delay.
    /// </summary>
    [Fact]
    public void Three_seconds_after_its_scene_starts_it_schedules_tomorrows_notification_in_the_device_language()
    {
        setUp = n => n.info = new NativeNotifications.Builder(40, null, null) { targetTime = 18 * 60 + 30 };
        SceneDirector.LoadScene(Street);

        Host.StepSeconds(2.9f);
        Assert.Empty(Scheduled);
        Host.StepSeconds(0.2f);

        var record = Assert.Single(Scheduled);
        Assert.Equal((40, "Привет", "Пора в магазин!"), (record.id, record.title, record.message));
        Assert.Equal(Millis(3, 13, 18, 30), record.targetTime);
    }

    [Fact]
    public void Leaving_the_scene_does_not_cancel_the_scheduling()
    {
        setUp = n => n.info = new NativeNotifications.Builder(40, null, null) { targetTime = 600 };
        SceneDirector.LoadScene(Street);
        Host.StepSeconds(1f);

        // One second has passed in Street; the 2.5 seconds in Park bring the total to 3.5, past
        // the delay.
        SceneDirector.LoadScene(Park);
        Host.StepSeconds(2.5f);

        Assert.Equal(Millis(3, 13, 10, 0), Assert.Single(Scheduled).targetTime);
    }

    [Fact]
    public void Building_again_keeps_the_same_minute()
    {
        NotificationBuilder? reminder = null;
        setUp = n =>
        {
            // With this off, the two records can come only from the explicit Build calls.
            n.awakeBuild = false;
            n.info = new NativeNotifications.Builder(40, null, null) { targetTime = 90 };
            reminder = n;
        };
        SceneDirector.LoadScene(Street);

        reminder!.Build();
        reminder.Build();

        // 90 minutes is 01:30. Equal times show that the first Build leaves the minute count in
        // info usable for the second.
        Assert.Equal([Millis(3, 13, 1, 30), Millis(3, 13, 1, 30)], Scheduled.Select(r => r.targetTime));
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxDesktop, true)]
    [InlineData(RuntimePlatform.Android, false)]
    public void Nothing_is_scheduled_off_Android_or_when_not_asked_to(RuntimePlatform platform, bool awakeBuild)
    {
        AppInfo.Platform = platform;
        setUp = n =>
        {
            n.awakeBuild = awakeBuild;
            n.info = new NativeNotifications.Builder(40, null, null) { targetTime = 600 };
        };

        SceneDirector.LoadScene(Street);
        Host.StepSeconds(5f);

        // Looks at the whole log, which is stricter than Scheduled: no bridge call of any kind may
        // happen.
        Assert.Empty(AndroidBridge.Calls);
    }

    /// <summary>
    /// German has no entry and falls back to English; "russian" shows that letter case is ignored.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Привет")]
    [InlineData("German", "Hello")]
    [InlineData("russian", "Привет")]
    public void The_texts_are_the_device_languages_else_English(string device, string title)
    {
        var reminder = Detached(("English", "Hello"), ("Russian", "Привет"));

        Assert.Equal(title, reminder.SelectText(device)!.title);
    }

    [Fact]
    public void Without_English_texts_the_first_ones_serve()
    {
        var reminder = Detached(("French", "Bonjour"), ("Russian", "Привет"));

        Assert.Equal("Bonjour", reminder.SelectText("German")!.title);
    }

    [Fact]
    public void Without_texts_nothing_is_scheduled_and_the_scene_is_told()
    {
        setUp = n =>
        {
            n.info = new NativeNotifications.Builder(40, null, null) { targetTime = 600 };
            n.localizedText = [];
        };

        SceneDirector.LoadScene(Street);
        Host.StepSeconds(3.5f);

        Assert.Empty(Scheduled);
        Assert.Equal("NotificationBuilder: localized text for not found.", Assert.Single(Problems).Message);
    }

    /// <summary>
    /// 86,400,000 milliseconds is one day. The mark stored for id 7 stops a repeating notification,
    /// while a repeatRate of 0 disregards it and gives one record.
    /// </summary>
    [Theory]
    [InlineData(86_400_000L, 0)]
    [InlineData(0L, 1)]
    public void A_repeating_notification_already_scheduled_once_is_not_scheduled_again(long repeat, int expected)
    {
        Preferences.SetString(NotificationBuilder.BuildNotifyKey + "7", "1");
        setUp = n => n.info = new NativeNotifications.Builder(7, null, null) { targetTime = 600, repeatRate = repeat };

        SceneDirector.LoadScene(Street);
        Host.StepSeconds(3.5f);

        Assert.Equal(expected, Scheduled.Count);
    }

    [Fact]
    public void A_repeating_notification_without_an_id_is_scheduled_once_per_installation()
    {
        setUp = n => n.info = new NativeNotifications.Builder { targetTime = 600, repeatRate = 86_400_000 };
        SceneDirector.LoadScene(Street);
        Host.StepSeconds(3.5f);
        var id = Assert.Single(Scheduled).id;
        Assert.InRange(id, 50, 1499);
        Assert.Equal("1", Preferences.GetString(NotificationBuilder.BuildNotifyKey + id));

        // The first record is still in the log, so a single record after this load means that
        // nothing was added.
        SceneDirector.LoadScene(Street);
        Host.StepSeconds(3.5f);
        Assert.Single(Scheduled);

        // The mark has to be saved before the reset, which plays a new launch; platform and clock
        // are then set up again.
        Preferences.Save();
        WorldState.Reset();
        AppInfo.Platform = RuntimePlatform.Android;
        NativeNotifications.Clock = Clock;
        SceneDirector.LoadScene(Street);
        Host.StepSeconds(3.5f);

        // Empty, not single, because the log starts afresh after the reset. The same id must be
        // derived again for the stored mark to be found.
        Assert.Empty(Scheduled);
        Assert.Equal("1", Preferences.GetString(NotificationBuilder.BuildNotifyKey + id));
    }

    /// <summary>
    /// The range 50 to 1499 holds 1450 ids, so 2000 names must share some. An even random spread
    /// would give about 1085 different ids, a little above the floor of 1000.
    /// </summary>
    [Fact]
    public void Placements_spread_over_the_id_range_and_never_leave_it()
    {
        var ids = Enumerable.Range(0, 2000).Select(i => NotificationBuilder.StableId("Street:Reminder " + i)).ToList();

        Assert.All(ids, id => Assert.InRange(id, 50, 1499));
        Assert.True(ids.Distinct().Count() > 1000, "only " + ids.Distinct().Count() + " different ids");
        Assert.Equal(NotificationBuilder.StableId("Street:Reminder"), NotificationBuilder.StableId("Street:Reminder"));
    }

    private void Reminder()
    {
        var reminder = new SceneObject("Reminder").AddComponent<NotificationBuilder>();
        reminder.localizedText =
        [
            new() { lang = "English", title = "Hello", message = "Time to shop!" },
            new() { lang = "Russian", title = "Привет", message = "Пора в магазин!" },
        ];
        // Runs last, so that a test can replace the texts above as well as set info.
        setUp(reminder);
    }

    private static NotificationBuilder Detached(params (string Lang, string Title)[] texts)
    {
        var reminder = new SceneObject("Texts").AddComponent<NotificationBuilder>();
        reminder.localizedText = [.. texts.Select(t => new NotificationBuilder.LocalizedNotify { lang = t.Lang, title = t.Title })];
        return reminder;
    }
}
