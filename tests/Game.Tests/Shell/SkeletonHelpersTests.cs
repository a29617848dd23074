/*
 * Covers the helpers that dress a skeleton in a random skin and start an animation at a chosen or
 * random time. Data builds a minimal skeleton from JSON text, with the skins a test asks for and
 * one animation of length 2. Random cases are seeded and repeated often enough that every allowed
 * outcome should turn up.
 */
using Engine.Core;
using Engine.Skeletons;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class SkeletonHelpersTests : GameTest
{
    /// <summary>
    /// Without arguments the skins array is empty, which gives a skeleton with no default skin. The
    /// names go into the JSON unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static SkeletonData Data(params string[] skins) => SkeletonJson.Read(
        "{ \"bones\": [ { \"name\": \"root\" } ], \"skins\": [" +
        string.Join(",", skins.Select(s => "{ \"name\": \"" + s + "\", \"attachments\": [] }")) +
        "], \"animations\": [ { \"name\": \"dance\", \"duration\": 2 } ] }",
        "dancer");

    [Theory]
    [InlineData(false, new[] { "red", "blue" })]
    [InlineData(true, new[] { "default", "red", "blue" })]
    public void A_random_skin_comes_from_the_allowed_skins_and_each_of_them_occurs(bool useDefaultSkin, string[] allowed)
    {
        GameRandom.Seed(11);
        var skeleton = new Skeleton(Data("default", "red", "blue"));
        var worn = new HashSet<string>();

        for (var i = 0; i < 200; i++)
        {
            skeleton.SetRandomSkin(useDefaultSkin);
            worn.Add(skeleton.Skin!.Name);
            // This draw is separate from the one that set the skin, so it is checked against the
            // allowed names and not against the skin worn.
            Assert.Contains(skeleton.GetRandomSkinName(useDefaultSkin), allowed);
        }

        // Comparing whole sets checks both directions: no forbidden skin was worn, and no allowed
        // one was left out in 200 draws.
        Assert.Equal(allowed.ToHashSet(), worn);
    }

    [Fact]
    public void With_fewer_than_two_skins_the_default_skin_is_worn_even_when_it_is_not_allowed()
    {
        var skeleton = new Skeleton(Data("default"));
        // Excluding the default would leave nothing to choose from, so the default is worn despite
        // the false argument.
        skeleton.SetRandomSkin(false);
        Assert.Equal("default", skeleton.Skin?.Name);

        var bare = new Skeleton(Data());
        bare.SetRandomSkin(false);
        // With no skins at all there is nothing to fall back on, and both the skin and the drawn
        // name are null.
        Assert.Null(bare.Skin);
        Assert.Null(bare.GetRandomSkinName(false));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(5f, 2f)]
    public void SetAnimationAtFrame_starts_the_animation_at_the_time_held_inside_its_length(float time, float expected)
    {
        // The animation is 2 long, so a time of -1 is raised to 0, 5 is lowered to 2 and 0.75 is
        // kept.
        var state = new AnimationState(Data());

        var entry = state.SetAnimationAtFrame(1, "dance", true, time);

        Assert.Same(entry, state.GetCurrent(1));
        Assert.True(entry.Loop);
        Assert.Equal(expected, entry.TrackTime);
    }

    [Fact]
    public void SetAnimationAtRandomFrame_spreads_start_times_over_the_animation()
    {
        GameRandom.Seed(3);
        var state = new AnimationState(Data());
        var times = new List<float>();
        for (var i = 0; i < 50; i++)
            times.Add(state.SetAnimationAtRandomFrame(0, "dance", false).TrackTime);

        Assert.All(times, t => Assert.InRange(t, 0f, 2f));
        // Times in both the first and the last quarter rule out a fixed start or one confined to
        // part of the animation.
        Assert.Contains(times, t => t < 0.5f);
        Assert.Contains(times, t => t > 1.5f);
    }
}
