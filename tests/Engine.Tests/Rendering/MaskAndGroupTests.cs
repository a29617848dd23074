/*
 * Checks the order in which sprites, masks and sorting groups enter a camera's render list, and
 * the stencil mode an entry carries. Put and Mask create objects whose textures are unique, and
 * Order turns the list back into names by looking those textures up. The list belongs to the last
 * frame, so a test has to call Host.Step after changing the scene and before reading Order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class MaskAndGroupTests : EngineTest
{
    /// <summary>
    /// Works as a key because Pictures.Solid makes a new texture per call, so two objects never
    /// share an entry.
    /// </summary>
    private readonly Dictionary<Texture, string> names = [];

    /// <summary>
    /// Layers are listed back to front. xUnit constructs the class anew for each test, so the
    /// definition is in place before anything is created.
    /// </summary>
    public MaskAndGroupTests() => SortingLayers.Define("Back", "Default", "Front");

    private SpriteRenderer Put(string name, int order = 0, Transform? parent = null, string layer = "Default", float z = 0f)
    {
        var sprite = Pictures.Solid(new Color32(10, 20, 30));
        names[sprite.Texture] = name;
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private SpriteMask Mask(string name)
    {
        var sprite = Pictures.Solid(new Color32(255, 255, 255));
        names[sprite.Texture] = name;
        var mask = new SceneObject(name).AddComponent<SpriteMask>();
        mask.Sprite = sprite;
        return mask;
    }

    /// <summary>
    /// Reads list 0, that of the only camera. A stencil mode other than None is appended, so a mask
    /// with a range appears twice, as "mask:AddMask" and "mask:RemoveMask".
    /// </summary>
    private List<string> Order()
    {
        var list = RenderSystem.Frame.GetList(0);
        var order = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            var name = names[RenderSystem.Frame.Geometry.ItemAt(list.ItemIndexAt(i)).Texture];
            var mode = list.StencilAt(i);
            order.Add(mode == StencilMode.None ? name : name + ":" + mode);
        }

        return order;
    }

    [Fact]
    public void A_mask_without_a_range_counts_up_before_everything_and_renderers_carry_their_interaction()
    {
        Pictures.Camera();
        Put("plain", 5);
        Put("inside", 1).MaskInteraction = MaskInteraction.VisibleInsideMask;
        Put("outside", 2).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        var mask = Mask("mask");
        mask.AlphaCutoff = 0.4f;
        Host.Step();

        // The mask leads the list whatever the sorting orders are, and no RemoveMask follows
        // because nothing ends its effect.
        Assert.Equal(["mask:AddMask", "inside:Inside", "outside:Outside", "plain"], Order());
        Assert.Equal(0.4f, RenderSystem.Frame.GetList(0).MaskCutoffAt(0));
    }

    [Fact]
    public void A_custom_range_cuts_after_its_back_up_to_and_including_its_front()
    {
        Pictures.Camera();
        // The back end is exclusive and the front end inclusive: order 10 is drawn before the mask
        // is added, 125 is still cut, and 126 comes after the removal.
        Put("at-back", 10);
        Put("in-range", 50).MaskInteraction = MaskInteraction.VisibleInsideMask;
        Put("at-front", 125).MaskInteraction = MaskInteraction.VisibleInsideMask;
        Put("beyond", 126);
        Put("front-layer", -5, layer: "Front");
        var mask = Mask("mask");
        mask.IsCustomRange = true;
        mask.BackSortingOrder = 10;
        mask.FrontSortingOrder = 125;
        Host.Step();

        Assert.Equal(["at-back", "mask:AddMask", "in-range:Inside", "at-front:Inside", "mask:RemoveMask", "beyond", "front-layer"], Order());

        // The back now lies in a layer above the front, so the range is empty and the mask must
        // add no entries at all.
        mask.BackSortingLayerName = "Front";
        Host.Step();
        Assert.DoesNotContain(Order(), e => e.StartsWith("mask", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hidden_mask_cuts_nothing()
    {
        Pictures.Camera();
        Put("inside").MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = Mask("mask");
        mask.SceneObject.SetActive(false);
        Host.Step();
        // The renderer keeps its Inside mode even though no mask is counted; hiding the mask does
        // not turn it into an ordinary sprite.
        Assert.Equal(["inside:Inside"], Order());
    }

    [Fact]
    public void A_sorting_group_keeps_its_renderers_together_at_its_own_order()
    {
        Pictures.Camera();
        var groupObject = new SceneObject("character");
        var group = groupObject.AddComponent<SortingGroup>();
        group.SortingOrder = 5;
        Put("arm", 100, groupObject.Transform);
        Put("body", -3, groupObject.Transform);
        Put("before", 4);
        Put("after", 6);
        Put("tie", 5);
        Host.Step();
        // The orders 100 and -3 count only between arm and body; against the others both stand at
        // the group's 5. A lone renderer that ties with the group at the same depth is drawn
        // before it.
        Assert.Equal(["before", "tie", "body", "arm", "after"], Order());

        group.Enabled = false;
        Host.Step();
        // With the group off, the raw orders decide: -3, 4, 5, 6, 100.
        Assert.Equal(["body", "before", "tie", "after", "arm"], Order());
    }

    [Fact]
    public void A_group_inside_a_group_sorts_as_one_unit_within_it()
    {
        Pictures.Camera();
        var ride = new SceneObject("ride").AddComponent<SortingGroup>();
        ride.SortingLayerName = "Front";
        var rider = new SceneObject("rider", ride.Transform).AddComponent<SortingGroup>();
        rider.SortingOrder = 2;
        Put("seat", 1, ride.Transform);
        Put("roof", 3, ride.Transform);
        Put("head", 50, rider.Transform);
        Put("legs", -50, rider.Transform);
        Put("world", 1000);
        Host.Step();
        // The outer group's layer lifts all its parts above "world" despite that one's order of
        // 1000. Inside it the rider counts as a single item of order 2, between seat at 1 and roof
        // at 3, so 50 and -50 never reach outside the rider.
        Assert.Equal(["world", "seat", "legs", "head", "roof"], Order());
    }

    [Fact]
    public void Groups_at_one_order_sort_by_their_distance_and_masks_cut_them_by_the_group_order()
    {
        Pictures.Camera();
        var near = new SceneObject("near");
        // From the camera at z = -10 the groups are 9 and 15 units away. Both have order 0, so the
        // farther one is drawn first although it was created later.
        near.Transform.Position = new Vector3(0f, 0f, -1f);
        near.AddComponent<SortingGroup>();
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(0f, 0f, 5f);
        far.AddComponent<SortingGroup>();
        Put("near-part", 0, near.Transform, z: -1f);
        Put("far-part", 0, far.Transform, z: 5f).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        var mask = Mask("mask");
        mask.IsCustomRange = true;
        // The range from -1 (exclusive) to 0 (inclusive) takes in both groups at order 0, so the
        // removal comes after the last part.
        mask.BackSortingOrder = -1;
        mask.FrontSortingOrder = 0;
        Host.Step();
        Assert.Equal(["mask:AddMask", "far-part:Outside", "near-part", "mask:RemoveMask"], Order());
    }
}
