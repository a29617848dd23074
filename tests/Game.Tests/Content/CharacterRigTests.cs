/*
 * Loads each rig from the repository's content and compares it with its JSON name list.
 * RigNames.All feeds the rig names to the theories, Data loads a skeleton, Dressed puts a skin on
 * it, and Pose turns one moment of an animation into text so that two moments can be compared.
 * Names are checked in both directions, so one added to the rig or to the list alone fails. The
 * last test reads the raw JSON of the family list for its enumerations.
 */
using Engine.Skeletons;
using Game.Tests.Support;

namespace Game.Tests.ContentChecks;

/// <summary>The shipped rigs against their name lists: every name plays, loops close, every picture is on the page.</summary>
public sealed class CharacterRigTests : ShellTest
{
    public static TheoryData<string> Rigs => new(RigNames.All);

    private SkeletonData Data(string rig)
    {
        // The content is chosen before the load, which is given just a relative path.
        UseRepositoryContent();
        return SkeletonAssets.LoadData("skeletons/" + rig) ?? throw new InvalidOperationException("no rig " + rig);
    }

    private static Skeleton Dressed(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        // A rig with no skin besides "default" keeps the look it was built with.
        var look = data.Skins.FirstOrDefault(s => s.Name != "default");
        if (look is not null)
            skeleton.SetSkin(look);
        // The slots are reset after the skin is set, so that their setup attachments are looked up
        // in that skin.
        skeleton.SetSlotsToSetupPose();
        return skeleton;
    }

    private static string[] Pose(SkeletonData data, string animation, float time)
    {
        var skeleton = Dressed(data);
        var state = new AnimationState(data);
        // Not looped, even for looping animations: at the full duration a loop would wrap to its
        // start, and the start would then be compared with itself.
        state.SetAnimation(0, animation, false);
        state.Update(time);
        state.Apply(skeleton);
        // Rounding to one decimal, or two for scale, keeps float noise from failing a comparison,
        // and the invariant culture fixes the decimal sign.
        var bones = skeleton.Bones.Select(b => string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{b.Data.Name} {b.X:0.0} {b.Y:0.0} {b.Rotation:0.0} {b.ScaleX:0.00} {b.ScaleY:0.00}"));
        var slots = skeleton.Slots.Select(s => s.Data.Name + " " + (s.Attachment?.Name ?? "-"));
        // The animation's name comes first so that a failed comparison shows which one it was.
        return [animation, .. bones, .. slots];
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_name_of_the_rigs_list_plays_on_it_and_lasts_a_while(string rig)
    {
        var names = RigNames.Load(rig);
        var data = Data(rig);
        var skeleton = Dressed(data);

        Assert.NotEmpty(names.Animations);
        foreach (var name in names.Animations)
        {
            var animation = data.FindAnimation(name);
            Assert.True(animation is { Duration: > 0f }, rig + " has no animation " + name + " that lasts");
            var state = new AnimationState(data);
            state.SetAnimation(0, name, names.Loops.Contains(name));
            state.Update(animation!.Duration * 0.5f);
            state.Apply(skeleton);
        }

        // Both sides are sorted by ordinal value, so order in the file does not matter, but a
        // missing, extra or repeated name does.
        Assert.Equal(names.Animations.Order(StringComparer.Ordinal), data.Animations.Select(a => a.Name).Order(StringComparer.Ordinal));
        Assert.Equal(names.Skins.Order(StringComparer.Ordinal), data.Skins.Select(s => s.Name).Order(StringComparer.Ordinal));
        Assert.Empty(Problems);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Looped_animations_end_in_the_pose_they_start_with(string rig)
    {
        var names = RigNames.Load(rig);
        var data = Data(rig);

        foreach (var name in names.Loops)
            Assert.Equal(Pose(data, name, 0f), Pose(data, name, data.GetAnimationDuration(name)));
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_attachment_of_every_skin_draws_a_region_of_the_rigs_page(string rig)
    {
        var data = Data(rig);

        Assert.Single(data.Atlases);
        // The page's texture name has no extension, so ".svg" is added to find the picture on
        // disk.
        Assert.True(File.Exists(Path.Combine(RepositoryContent, data.Atlases[0].Pages[0].Texture + ".svg")));
        foreach (var skin in data.Skins)
        {
            foreach (var entry in skin.Attachments)
                Assert.True(entry.Attachment.Region is not null, rig + " skin " + skin.Name + " draws nothing for " + entry.Name);
        }
    }

    [Fact]
    public void The_games_enumerations_of_family_animations_name_animations_of_the_family_rig()
    {
        var names = RigNames.Load("family");
        var enums = RigNames.Read("family").GetProperty("enums");

        Assert.Equal(97, enums.GetProperty("Supermarket.Character.OthersFamily_SkeletonData").GetArrayLength());
        var withTickets = enums.GetProperty("RandomCustomerBlocker.OthersFamily_SkeletonData").EnumerateArray().Select(e => e.GetString()).ToList();
        // Positions are pinned as well as names: these are entries 11 and 12, and index 97 below
        // needs a list of at least 98. A name inserted earlier would shift them and fail.
        Assert.Equal(["MomGivesTickets", "Move"], withTickets.GetRange(11, 2));
        Assert.Equal("ya_ya", withTickets[97]);
        foreach (var list in enums.EnumerateObject())
            Assert.All(list.Value.EnumerateArray(), name => Assert.Contains(name.GetString(), names.Animations));
        Assert.Contains("idel sidya", names.Animations);
        Assert.Contains("Revers_Wobb", names.Events);
    }
}
