/*
 * Checks RemoteConfig when no real service stands behind it: lookups give the caller's default or
 * throw, and updates finish at once. The service is chosen on first use and kept until
 * WorldState.Reset, so a test must set the platform or read IsUpdated before its first lookup.
 */
using Engine.Core;
using Engine.Platform;
using Services.Tests.Support;
using Vorn.SceneManagement;
using Vorn.Services;

namespace Services.Tests.Remote;

public class RemoteConfigTests : ServicesTest
{
    /// <summary>
    /// Each row holds the key, a lookup whose flag asks it to throw, and the default it should
    /// otherwise return.
    /// </summary>
    public static TheoryData<string, Func<bool, object>, object> Lookups => new()
    {
        { "text", t => RemoteConfig.GetString("text", "plain", t), "plain" },
        { "x", t => RemoteConfig.GetInt("x", 5, t), 5 },
        { "flag", t => RemoteConfig.GetBool("flag", true, t), true },
        { "table", t => RemoteConfig.GetDictionary("table", Table, t), Table },
    };

    private static Dictionary<string, object> Table { get; } = new() { ["a"] = 1 };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Every_lookup_answers_the_default_or_when_asked_throws_naming_the_key(string key, Func<bool, object> lookup, object fallback)
    {
        Assert.Equal(fallback, lookup(false));

        var thrown = Assert.Throws<KeyNotFoundException>(() => lookup(true));
        Assert.EndsWith("key = " + key, thrown.Message);
        // Neither the default nor the exception leaves a logged problem on the desktop.
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_desktop_service_is_updated_from_its_first_use_and_stays_for_the_launch()
    {
        // Must come before GetService, since that first use is what turns the value true.
        Assert.False(RemoteConfig.IsUpdated);

        var service = RemoteConfig.GetService();

        Assert.True(RemoteConfig.IsUpdated);
        var invalid = Assert.IsType<RemoteConfig.InvalidService>(service);
        Assert.Equal(("RemoteConfig update", true, 1f, ""), (invalid.identifier, invalid.isDone, invalid.progress, invalid.GetProgressBytesString()));
        Assert.Same(service, RemoteConfig.GetService());
        WorldState.Reset();
        Assert.False(RemoteConfig.IsUpdated);
    }

    /// <summary>
    /// No frame is stepped, so the callback has to run inside Update itself; the call without a
    /// callback must be accepted too.
    /// </summary>
    [Fact]
    public void Update_calls_back_at_once_and_a_transition_has_nothing_to_wait_for()
    {
        var calls = 0;

        RemoteConfig.Update(() => calls++);
        RemoteConfig.Update();
        RemoteConfig.UpdateWhileSceneLoading();

        Assert.Equal(1, calls);
        Assert.False(SceneLoaderBase.IsResourcesAreWaiting());
    }

    /// <summary>
    /// Two lookups leave one logged exception, so the failed search for the module is not repeated.
    /// InvalidService then takes over, as on the desktop.
    /// </summary>
    [Fact]
    public void On_a_phone_the_missing_services_module_is_logged_once_and_the_defaults_answer()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        Assert.Equal(5, RemoteConfig.GetInt("x", 5));
        Assert.Equal("plain", RemoteConfig.GetString("text", "plain"));

        var failure = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, failure.Type);
        Assert.StartsWith("CatchedException: RemoteConfig", failure.Message);
        Assert.IsType<RemoteConfig.InvalidService>(RemoteConfig.GetService());
    }
}
