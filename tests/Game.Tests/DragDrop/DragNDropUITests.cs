/*
 * Drags an item out of a scroll strip and checks the strip, the item's picture and its way back.
 * The constructor builds a strip with one slot, an Image in the slot as the list picture, and a
 * DragNDropUI copy below it that can be dragged in the world. The slot rests at the point where
 * DragTest presses, so the inherited Press and DragTo pick up the copy. The tests then step Host
 * to let fades and glides finish.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Tovel;

namespace Game.Tests.DragDrop;

public sealed class DragNDropUITests : DragTest
{
    private readonly ScrollView strip;
    private readonly DragNDropUI item;

    /// <summary>A strip whose one slot rests where the toys rest, holding the list's picture and its world copy.</summary>
    public DragNDropUITests()
    {
        var stripRect = new SceneObject("Strip").AddComponent<RectTransform>();
        strip = stripRect.SceneObject.AddComponent<ScrollView>();
        var slot = new SceneObject("Slot").AddComponent<RectTransform>();
        slot.SetParent(stripRect, false);
        slot.Position = Rest;
        var image = slot.SceneObject.AddComponent<Image>();
        image.Sprite = Square;
        image.Color = new Color(1f, 0.5f, 0.5f);

        var copy = new SceneObject("Copy").AddComponent<RectTransform>();
        // The copy stays inactive until its target, base image and scroll rect are set, so it does
        // not wake half configured.
        copy.SceneObject.SetActive(false);
        copy.SetParent(slot, false);
        copy.SceneObject.AddComponent<SpriteRenderer>();
        copy.SceneObject.AddComponent<CircleCollider>().Radius = 0.5f;
        item = copy.SceneObject.AddComponent<DragNDropUI>();
        item._targetObject = Target;
        item._baseImage = image;
        item.ScrollRect = strip;
        copy.SceneObject.SetActive(true);
    }

    [Fact]
    public void At_rest_the_world_copy_wears_the_list_picture_faded_out()
    {
        var picture = item.MovableSpriteRenderer!;
        Host.StepSeconds(0.7f);

        Assert.Same(Square, picture.Sprite);
        // The tint of the list picture is taken over, and alpha alone goes to 0.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0f), picture.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_strip_stops_scrolling_while_an_item_is_dragged_and_scrolls_again_after_a_hit_or_a_miss(bool hit)
    {
        var drop = hit ? Goal : new Vector3(0f, 2f, 0f);
        Press(Rest);
        // In 14 frames the pointer slides for 7 and rests for 7, long enough for the picture to
        // have faded in fully.
        MoveTo(drop, 14);
        Assert.False(strip.Enabled);
        Assert.Equal(1f, item.MovableSpriteRenderer!.Color.A, 3);

        // The pointer is already at the drop point, so these frames hold it still while the item
        // closes in before the release.
        MoveTo(drop, 16);
        Release(drop);

        Assert.True(strip.Enabled);
        // A hit leaves the item inactive and a miss leaves it draggable, which confirms that each
        // row took the path it names.
        Assert.Equal(hit, !item.isActive);
    }

    [Fact]
    public void A_missed_item_glides_back_into_its_slot_and_fades_out()
    {
        DragTo(new Vector3(0f, 2f, 0f));

        Host.StepSeconds(0.7f);

        // The position is local, so zero means back in the slot wherever the slot lies.
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(0f, item.MovableSpriteRenderer!.Color.A);
    }
}
