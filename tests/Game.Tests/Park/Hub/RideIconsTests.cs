/*
 * Watches the ride buttons in the full hub scene, opened through ParkHubTest, rather than on a
 * bare row. The tests find the IconsActivator in the scene, hide and show its row through the
 * GUIManager and compare icon scales as time is stepped. The second test also makes the row wait
 * for the family's walk, so there control passes from the interface to Park.players and back to
 * the icons.
 */
using Carousel_v2;
using Engine.Core;
using Morvek;
using Park.Recipes;

namespace Game.Tests.Park.Hub;

/// <summary>The hub's ride buttons pop in one by one when the row shows, and the dress-up sign drops in on its rope beside them.</summary>
public sealed class RideIconsTests : ParkHubTest
{
    /// <summary>
    /// Copies the list into an array on each call, which also allows indexing from the end.
    /// </summary>
    private static Transform[] Icons => [.. EngineObject.FindFirst<IconsActivator>()!._listIconDatas];

    /// <summary>
    /// The threshold lies just under the resting scale of 0.75, so an icon counts only when almost
    /// full size.
    /// </summary>
    private static bool Grown(Transform icon) => icon.LocalScale.X > 0.7f;

    [Fact]
    public void The_ride_buttons_grow_in_street_order_and_after_a_ride_they_pop_in_again()
    {
        OpenThePark();
        var icons = Icons;
        Assert.Equal(ParkRides.Pieces.Length, icons.Length);
        Host.StepSeconds(0.3f);
        Assert.True(Grown(icons[0]));
        Assert.False(Grown(icons[^1]));
        var rope = EngineObject.FindFirst<ButtonOnRope>()!;
        Assert.Equal(rope._startAnimation, rope._skeleton!.State.GetCurrent(0)!.Animation.Name);

        // Allows one pop for each icon plus the pause before the last, after which the whole row
        // must be at rest.
        Host.StepSeconds(ParkGuiPiece.IconPopSeconds * icons.Length + IconsActivator.TIME_FOR_CLOSE_BUTTON);
        Assert.All(icons, icon => Assert.Equal(0.75f, icon.LocalScale.X, 3));

        Gui.HidePlayButton();
        Assert.All(icons, icon => Assert.Equal(0f, icon.LocalScale.X));
        Gui.ShowPlayButtons(0f);
        Host.StepSeconds(0.3f);
        Assert.True(Grown(icons[0]) && !Grown(icons[^1]));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Asked_to_come_first_the_family_walks_to_the_point_and_only_then_do_the_icons_pop_in()
    {
        OpenThePark();
        // Waits out the opening cutscene, so that the movement seen below belongs to the row's own
        // request.
        Host.StepUntil(() => Park._currentCutscene is null, 60 * 30);
        var row = EngineObject.FindFirst<IconsActivator>()!;
        var holder = Park.players.holder!;
        var point = new SceneObject("IconsPoint").Transform;
        point.Position = holder.Position + new System.Numerics.Vector3(3f, 0f, 0f);
        row._isNeedToCome = true;
        row._endPoint = point;

        // Hiding and showing again starts a new showing, which picks up the walk settings made
        // above.
        Gui.HidePlayButton();
        Gui.ShowPlayButtons(0f);
        Host.StepSeconds(0.5f);
        Assert.True(Park.players.isMove);
        Assert.All(row._listIconDatas, icon => Assert.Equal(0f, icon.LocalScale.X));

        Host.StepUntil(() => !Park.players.isMove, 60 * 10);
        Assert.Equal(point.Position.X, holder.Position.X, 3);
        Host.StepSeconds(0.3f);
        Assert.True(Grown(row._listIconDatas[0]));
        Assert.Empty(Problems);
    }
}
