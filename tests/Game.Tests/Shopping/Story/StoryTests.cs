/*
 * Runs the story scenes frame by frame and checks what they leave behind: the seen mark in
 * Preferences, the scenario held by MapController, and the map as the active scene. Stored values,
 * the current scenario and the random seed are set before Boot, so that they are in place when the
 * story starts. Within a story, a playing voice clip or the animation on a character's track 0
 * tells a test which moment has been reached.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Shell.Map;
using Morvek;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping.Story;

/// <summary>The errands' story scenes over the repository's content: each plays its script and hands back to the map.</summary>
public sealed class StoryTests : MapTest
{
    /// <summary>The longest story with its voices, and the fade back to the map, in frames.</summary>
    private const int StoryFrames = 60 * 45;

    /// <summary>
    /// Each row gives the scene, its seen mark, the errand it belongs to and the value stored under
    /// the mark beforehand. Null leaves the mark unset, while 7 and 1 must survive the story
    /// unchanged.
    /// </summary>
    public static TheoryData<Scenes, CheckKey, string, int?> Stories() => new()
    {
        { Scenes.KitchenGrandmotherCatScene, CheckKey.KitchenGrandmotherCatScene, "FoodMarket", null },
        { Scenes.CellarCatScene, CheckKey.CellarCatScene, "DIYMarket", 7 },
        { Scenes.RoomCatScene, CheckKey.RoomCatScene, "HomeCenterMarket", 1 },
        { Scenes.HomeScene, CheckKey.HomeScene, "ToyMarket", null },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_plays_to_its_end_marks_itself_seen_keeping_a_value_already_there_and_the_map_drives_the_same_step(Scenes scene, CheckKey key, string errand, int? seenBefore)
    {
        if (seenBefore is { } value)
            Preferences.SetInt(key.ToString(), value);
        var scenario = Scenario(errand).Scenario;
        // The same object must still be current at the end, with IndexStep at 0: the story neither
        // replaces the scenario nor advances its step.
        MapController.CurrentScenario = scenario;

        Boot(scene.ToString());
        // The map can be active while the transition still runs, so both conditions are needed.
        Host.StepUntil(() => Active == nameof(Scenes.Map) && !SceneLoaderBase.IsLoadingLevel(), StoryFrames, "the story ends on the map");

        // The fallback of -1 tells a missing mark from a stored 0. With nothing stored before, the
        // story must write 0; with 7 stored, 7 must come back.
        Assert.Equal(seenBefore ?? 0, Preferences.GetInt(key.ToString(), -1));
        Assert.Same(scenario, MapController.CurrentScenario);
        Assert.Equal(0, scenario.IndexStep);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_first_line_refused_while_the_scene_fades_in_is_waited_out_and_the_story_still_ends_on_the_map()
    {
        Boot(nameof(Scenes.Map));
        Host.Step(30);
        // Goes to the kitchen from a running map instead of booting it, so that the story starts
        // under a real transition.
        SceneLoader.SwitchToScene(Scenes.KitchenGrandmotherCatScene, -1f);
        Host.StepUntil(() => EngineObject.FindFirst<Home_GrandmotherController>() is not null, 60 * 10, "the kitchen is loaded");
        // Guards the set-up: if the transition were already over, the refusal below would not fall
        // within the fade.
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        RefuseSoundsUntilTheTransitionEnds();

        Host.Step();
        // One frame on, the arrival line is still silent. The waits below then show that the story
        // goes on after the fade instead of stalling on the refused line.
        Assert.False(AudioController.IsSoundPlaying(StoryLines.KitchenArrival, StreamGroup.VOICE));
        Host.StepUntil(() => AudioController.IsSoundPlaying("mp-136", StreamGroup.VOICE), 60 * 5, "Mum's hello once the fade is over");
        Host.StepUntil(() => Active == nameof(Scenes.Map) && !SceneLoaderBase.IsLoadingLevel(), StoryFrames, "the story ends on the map");

        Assert.True(Preferences.HasKey(nameof(CheckKey.KitchenGrandmotherCatScene)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void In_the_kitchen_Granny_hands_Mum_her_list_after_the_grown_ups_have_talked_and_Mum_turns_to_the_children()
    {
        Boot(nameof(Scenes.KitchenGrandmotherCatScene));
        var story = EngineObject.FindFirst<Home_GrandmotherController>()!;

        Host.StepUntil(() => Track(story.granny) == "babka_sit_takes_list", StoryFrames, "Granny hands the list over");
        // Gives Mum's own animation and position a moment to follow Granny's.
        Host.StepSeconds(0.2f);

        Assert.Equal("mama_takes_list", Track(story.mam));
        Assert.Equal(story.posMother2!.Position, story.mam!.Transform.Position);
        Host.StepUntil(() => Track(story.mam) == "mama_talk_list", 60 * 5, "Mum reads the list");
        // An identity rotation is how the turn to the children shows.
        Assert.Equal(System.Numerics.Quaternion.Identity, story.mam.Transform.LocalRotation);
        Assert.True(AudioController.IsSoundPlaying("mp-138", StreamGroup.VOICE));
    }

    [Fact]
    public void In_the_room_the_camera_comes_closer_as_Mum_starts_to_speak()
    {
        Boot(nameof(Scenes.RoomCatScene));
        var story = EngineObject.FindFirst<Room_Controller>()!;
        var camera = Engine.Rendering.Camera.Main!;

        Host.StepUntil(() => AudioController.IsSoundPlaying("mp-147", StreamGroup.VOICE), StoryFrames, "Mum shows the list");
        // The camera move must be complete 0.6 s after the voice is first heard; the position is
        // compared exactly, the size to three decimals.
        Host.StepSeconds(0.6f);

        Assert.Equal(Morvek.Recipes.RoomStoryScene.CloseUp, camera.Transform.Position);
        Assert.Equal(Morvek.Recipes.RoomStoryScene.CloseUpSize, camera.OrthographicSize, 3);
        Assert.Equal(System.Numerics.Quaternion.Identity, story.wobb!.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(2, "dh-3")]
    [InlineData(1, StoryLines.HomeFarewell)]
    public void At_home_the_last_word_is_Dads_or_Hippos_as_the_draw_falls_and_the_speaker_talks(int seed, string line)
    {
        // Seeded before Boot, so the scene's draws are repeatable: seed 2 ends on dh-3, seed 1 on
        // the farewell. Adding or removing a GameRandom draw ahead of this choice can swap the two
        // outcomes.
        GameRandom.Seed(seed);
        Boot(nameof(Scenes.HomeScene));
        var story = EngineObject.FindFirst<HomePlaygroundController>()!;
        string? last = null;

        // The condition also records its finding: last keeps the first of the two clips heard, and
        // the wait ends as soon as it is not null.
        Host.StepUntil(() => (last = Playing("dh-3") ?? Playing(StoryLines.HomeFarewell)) is not null, StoryFrames, "the last word at home");

        Assert.Equal(line, last);
        // Both characters use the same animation name, so what matters here is which of them is
        // playing it.
        Assert.Equal("hippo_albom_idle_talk", Track(line == "dh-3" ? story.batya : story.hippo));
    }

    /// <summary>As when a switch has just covered the screen: new sounds are refused until no transition runs.</summary>
    private static void RefuseSoundsUntilTheTransitionEnds() =>
        typeof(AudioControllerBase).GetField("valid_play", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, false);

    /// <summary>
    /// Returns the clip's own name or null, so that calls can be chained with ??.
    /// </summary>
    private static string? Playing(string clip) => AudioController.IsSoundPlaying(clip, StreamGroup.VOICE) ? clip : null;

    /// <summary>
    /// Gives "-" when track 0 is empty, so a wait on a name simply goes on; a null character
    /// throws.
    /// </summary>
    private static string Track(Engine.Skeletons.SkeletonAnimator? character) => character!.State.GetCurrent(0)?.Animation.Name ?? "-";
}
