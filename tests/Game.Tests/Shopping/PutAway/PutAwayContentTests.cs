/*
 * Checks the content of the four put-away rooms rather than play in them. One test opens each
 * scene and compares its catalogue with its furniture, doors, panel places and characters. A room
 * that fails here could be given goods it has no place for, or a door that cannot show both its
 * states.
 */
using Engine.Core;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping.PutAway;

/// <summary>Each put-away room can hold whatever its shop sells: a piece with enough points for every category, and doors that work apart.</summary>
public sealed class PutAwayContentTests : PutAwayTest
{
    [Theory]
    [InlineData(Scenes.KitchenLayout)]
    [InlineData(Scenes.CellarLayout)]
    [InlineData(Scenes.RoomLayout)]
    [InlineData(Scenes.HomeLayout)]
    public void Every_category_of_the_rooms_catalogue_has_a_piece_with_room_for_five_of_its_goods_and_every_door_has_its_own_name(Scenes scene)
    {
        Open(scene);

        var controller = Controller;
        var pieces = controller.furniureControllers;
        foreach (var category in controller._itemDataList.GroupBy(e => e.ShelfType))
        {
            // A category with fewer goods than RandomTargetsCount needs points only for the goods
            // it has: three goods need three points.
            var needed = Math.Min(ALayoutSceneController.RandomTargetsCount, category.Count());
            // One piece alone must have the room; points spread over two pieces of the same type
            // do not add up.
            Assert.Contains(pieces, p => p.type == category.Key && p._pointsHolder!.ChildCount >= needed);
        }

        var doors = EngineObject.FindAll<MovableElementController>();
        Assert.Equal(controller.movableFurnitureItemsCount, doors.Count);
        // Doors are looked up by object name, so two with one name could not be told apart.
        Assert.Equal(doors.Count, doors.Select(d => d.SceneObject.Name).Distinct().Count());
        Assert.All(doors, d => Assert.NotNull(d.openDoor?.Sprite));
        Assert.All(doors, d => Assert.NotNull(d.closeDoor?.Sprite));
        Assert.True(controller.itemsPanelPoses.Length >= ALayoutSceneController.RandomTargetsCount);
        Assert.NotNull(controller.finalPers);
        Assert.True(controller.finalPers!.IsValid && controller.mam!.IsValid && controller.hippo!.IsValid && controller.wobb!.IsValid);
        Assert.Empty(Problems);
    }
}
