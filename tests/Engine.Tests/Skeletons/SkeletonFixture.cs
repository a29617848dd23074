using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>The small test skeleton: four bones, three slots, three skins, five animations, two atlas pages.</summary>
internal static class SkeletonFixture
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Skeletons", "Fixtures");

    public static SkeletonAtlas Atlas() => AtlasJson.Read(File.ReadAllText(Path.Combine(Folder, "fixture_atlas.json")), "fixture_atlas");

    public static SkeletonData Data() => SkeletonJson.Read(File.ReadAllText(Path.Combine(Folder, "fixture.json")), "fixture", [Atlas()]);

    /// <summary>A skeleton of one root bone and one slot, with the events and animations given as JSON lists.</summary>
    public static SkeletonData Minimal(string animationsJson, string eventsJson = "[]") =>
        SkeletonJson.Read(
            "{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"body\", \"bone\": \"root\" } ], " +
            "\"events\": " + eventsJson + ", \"animations\": " + animationsJson + " }",
            "minimal",
            []);

    public static (Skeleton Skeleton, AnimationState State) Create(SkeletonData data) => (new Skeleton(data), new AnimationState(data));

    /// <summary>Moves the state on, poses the skeleton and computes its world transforms, as a frame does.</summary>
    public static void Step(this AnimationState state, Skeleton skeleton, float seconds)
    {
        state.Update(seconds);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }
}
