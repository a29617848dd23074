/*
 * Checks how skins decide what each slot shows: merging several skins, falling back to the default
 * skin, switching skins and returning to the setup pose. The tests build a Skeleton over the
 * fixture data, or merge skins straight from it, and xUnit makes a new class instance for each
 * test. Both hat skins store their attachment under the same slot and name, "hat", so the asserts
 * read RegionName to learn which skin supplied it.
 */
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

public class SkinTests : EngineTest
{
    private readonly SkeletonData data = SkeletonFixture.Data();

    [Theory]
    [InlineData("hat/red", "hat/blue", "hat_blue")]
    [InlineData("hat/blue", "hat/red", "hat_red")]
    public void Combining_skins_lets_the_later_one_win_where_both_fill_a_slot(string first, string second, string hatRegion)
    {
        var skeleton = new Skeleton(data);
        var combined = new Skin("character-base");
        combined.AddSkin(data.FindSkin(first)!);
        combined.AddSkin(data.FindSkin(second)!);

        skeleton.SetSkin(combined);
        // Looks the setup attachments up again through the new skin, so the asserts do not depend
        // on what the slots showed before.
        skeleton.SetSlotsToSetupPose();

        // Both skins fill slot "hat" under the name "hat". In the first row red goes in, then blue
        // replaces it, which leaves hat_blue; the second row is the reverse.
        Assert.Equal(hatRegion, skeleton.FindSlot("hat")!.Attachment!.RegionName);
        // Only the red skin dresses the arm, so its glove shows whichever order the skins came in.
        Assert.Equal("glove_red", skeleton.FindSlot("arm")!.Attachment!.RegionName);
        // Neither hat skin holds a body, so this one comes from the default skin.
        Assert.Equal("body", skeleton.FindSlot("body")!.Attachment!.RegionName);
    }

    [Fact]
    public void A_skin_lists_its_attachments_in_the_order_they_were_first_added()
    {
        var combined = new Skin("character-base");
        combined.AddSkin(data.FindSkin("hat/red")!);
        combined.AddSkin(data.FindSkin("hat/blue")!);

        var listed = combined.Attachments.Select(e => data.Slots[e.SlotIndex].Name + ":" + e.Name + ":" + e.Attachment.RegionName);
        // Red adds hat and arm. Blue then replaces the hat entry where it stands, so it keeps
        // first place with a new region, and only the new name hat_tall goes to the end.
        Assert.Equal(["hat:hat:hat_blue", "arm:arm:glove_red", "hat:hat_tall:hat_blue"], listed);
    }

    [Fact]
    public void Skins_of_a_combination_stay_as_they_were()
    {
        var red = data.FindSkin("hat/red")!;
        var combined = new Skin("character-combined");
        combined.AddSkin(red);
        combined.AddSkin(data.FindSkin("hat/blue")!);

        // The combination would answer hat_blue here, so merging must write to the combined skin
        // alone. A count of 3 would mean that blue's hat_tall had leaked into red.
        Assert.Equal("hat_red", red.GetAttachment(data.FindSlotIndex("hat"), "hat")!.RegionName);
        Assert.Equal(2, red.Attachments.Count);
    }

    [Fact]
    public void The_default_skin_comes_first_and_fills_what_the_worn_skin_lacks()
    {
        Assert.Equal(["default", "hat/red", "hat/blue"], data.Skins.Select(s => s.Name));
        Assert.Same(data.Skins[0], data.DefaultSkin);

        var skeleton = new Skeleton(data);
        skeleton.SetSkin("hat/blue");
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("hat_blue", skeleton.FindSlot("hat")!.Attachment!.RegionName);
        // Blue has nothing for the arm, so the lookup falls through to the default skin, whose
        // region is plain "arm".
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment!.RegionName);
    }

    [Fact]
    public void Setting_a_skin_swaps_what_slots_show_by_name()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("hat/red");
        var hat = skeleton.FindSlot("hat")!;
        Assert.Equal("hat_red", hat.Attachment!.RegionName);

        skeleton.SetAttachment("hat", null);
        // The slot was emptied just before, so a skin change must fill an empty slot too, not only
        // swap an attachment already showing.
        skeleton.SetSkin("hat/blue");
        Assert.Equal("hat_blue", hat.Attachment!.RegionName);

        Assert.True(skeleton.SetAttachment("hat", "hat_tall"));
        // The cast picks the Skin overload, as a bare null would also fit the string one. With no
        // worn skin hat_tall cannot be found, and the slot ends empty instead of going back to the
        // default skin's "hat".
        skeleton.SetSkin((Skin?)null);
        Assert.Null(hat.Attachment);
    }

    [Fact]
    public void A_skin_name_the_data_lacks_is_refused_and_nothing_changes()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("hat/red");

        var refused = Assert.Throws<ArgumentException>(() => skeleton.SetSkin("hat/green"));
        Assert.Contains("Skeleton.SetSkin", refused.Message);
        Assert.Contains("hat/green", refused.Message);
        // The name must be resolved before any state is touched, so the skin worn earlier is still
        // in place after the throw.
        Assert.Equal("hat/red", skeleton.Skin!.Name);
    }

    [Fact]
    public void Slots_are_found_and_their_attachments_set_or_cleared()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("hat/blue");

        Assert.True(skeleton.SetAttachment("hat", "hat_tall"));
        // hat and hat_tall share the region hat_blue, so the scale is what tells them apart.
        Assert.Equal(2f, skeleton.FindSlot("hat")!.Attachment!.ScaleY);
        Assert.True(skeleton.SetAttachment("hat", ""));
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);
        // An unknown slot is answered with false and no log entry, whereas an unknown attachment
        // name is logged.
        Assert.False(skeleton.SetAttachment("tail", "hat"));
        Assert.Null(skeleton.FindSlot("tail"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_attachment_no_skin_holds_is_logged_and_the_slot_kept()
    {
        var skeleton = new Skeleton(data);

        Assert.False(skeleton.SetAttachment("hat", "crown"));
        Assert.Equal("hat", skeleton.FindSlot("hat")!.Attachment!.Name);
        Assert.Single(Problems, p => p.Message.Contains("crown") && p.Message.Contains("hat"));
    }

    [Fact]
    public void Setup_pose_puts_back_bones_colours_attachments_and_draw_order()
    {
        var (skeleton, state) = SkeletonFixture.Create(data);
        state.SetAnimation(0, "blink", true);
        state.SetAnimation(1, "wave", true);
        state.Step(skeleton, 0.25f);
        // Adds a change made by hand to those of the two animation tracks, so the reset is tested
        // against both.
        skeleton.SetAttachment("arm", null);

        skeleton.SetToSetupPose();

        var arm = skeleton.FindBone("arm")!;
        Assert.Equal((5f, 20f, 10f, 1f, 1f), (arm.X, arm.Y, arm.Rotation, arm.ScaleX, arm.ScaleY));
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment!.Name);
        Assert.Equal("hat", skeleton.FindSlot("hat")!.Attachment!.Name);
        Assert.Equal(Engine.Core.Color.White, skeleton.FindSlot("body")!.Color);
        Assert.Equal(["body", "arm", "hat"], skeleton.DrawOrder.Select(s => s.Data.Name));
    }
}
