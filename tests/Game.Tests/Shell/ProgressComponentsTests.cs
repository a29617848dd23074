/*
 * Checks two start-up components against the stored preferences: one deletes leftover keys, the
 * other fires one of two events depending on whether a scene's key exists. Each test first writes
 * the store, then calls Place, which adds the component to an inactive object, configures it and
 * activates it. The outcome is read back from the same store or from a list that the event
 * listeners fill.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using Morvek;
using Vorn;

namespace Game.Tests.Shell;

public class ProgressComponentsTests : GameTest
{
    private static readonly string[] Obsolete =
        ["AlreadyShownAfterClose", "IsFullShowed", "DayToday", "prtnsCount", "ShowShopOnce", "ShowOfferOnce", "CountPlayedGames"];

    /// <summary>Builds the object inactive, sets the component up as a scene would, then lets it be created.</summary>
    private static T Place<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        setUp?.Invoke(component);
        obj.SetActive(true);
        return component;
    }

    [Fact]
    public void The_remover_deletes_every_obsolete_key_and_nothing_else()
    {
        // The leftovers are stored as an int, a string and a float, so deletion must work whatever
        // type a key holds.
        Preferences.SetInt("IsFullShowed", 1);
        Preferences.SetString("DayToday", "monday");
        Preferences.SetFloat("CountPlayedGames", 2f);
        Preferences.SetInt("maxPrice", 4);

        Place<OldPrefsRemover>();

        Assert.All(Obsolete, key => Assert.False(Preferences.HasKey(key)));
        Assert.Equal(4, Preferences.GetInt("maxPrice"));
    }

    [Fact]
    public void The_remover_on_a_store_without_obsolete_keys_changes_nothing()
    {
        Preferences.SetInt("maxPrice", 4);
        // Saving clears the unsaved flag, so the flag checked at the end can come only from the
        // remover.
        Preferences.Save();

        Place<OldPrefsRemover>();

        Assert.False(Preferences.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(false, false, "not seen")]
    [InlineData(true, false, "seen")]
    [InlineData(false, true, "seen")]
    public void The_key_check_runs_exactly_one_of_its_events_once(bool stored, bool unlocked, string expected)
    {
        // The stored value is 0 and still counts as seen: the presence of the key decides, not its
        // value.
        if (stored)
            Preferences.SetInt("CellarCatScene", 0);
        VornSettings.isUnlockedProgress = unlocked;
        var calls = new List<string>();

        Place<CheckKeyAndDo>(c =>
        {
            c._key = CheckKey.CellarCatScene;
            c._exists.AddPersistentListener(() => calls.Add("seen"));
            c._nonExists.AddPersistentListener(() => calls.Add("not seen"));
        });
        // Two further steps give a repeated call the chance to show up as a second entry in the
        // list.
        Host.Step(2);

        Assert.Equal([expected], calls);
    }

    [Fact]
    public void Another_scene_s_seen_key_does_not_count()
    {
        Preferences.SetInt("HomeScene", 1);
        var calls = new List<string>();

        Place<CheckKeyAndDo>(c =>
        {
            c._key = CheckKey.PizzaIntro;
            c._exists.AddPersistentListener(() => calls.Add("seen"));
            c._nonExists.AddPersistentListener(() => calls.Add("not seen"));
        });

        // No step is run before this check, so the event has to fire while Place activates the
        // object.
        Assert.Equal(["not seen"], calls);
    }
}
