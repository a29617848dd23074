/*
 * Gives each walker a cloud and registers the pair with one ThinkCloudManager. The manager stays
 * inactive until it has the controller, the ride icons and all the pairs. The clouds hang under
 * the players' holder, so they move with the family, and the holder must exist before Build is
 * called.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;

namespace Park.Recipes;

/// <summary>A think cloud over each walker's head (two little puffs, then the bubble with a ride in it) and the manager that takes turns.</summary>
public static class ParkThinkCloudsPiece
{
    public const string Art = ParkStreetPiece.Art;
    public const int Order = 60;

    public static ThinkCloudManager Build(ParkController park, GlobalPlayers players)
    {
        var obj = new SceneObject("ThinkClouds");
        obj.SetActive(false);
        var manager = obj.AddComponent<ThinkCloudManager>();
        manager.parkController = park;
        foreach (var piece in ParkRides.Pieces)
        {
            // An icon that fails to load is left out, which makes the list shorter than the rides;
            // a position in it is then no longer a ride's number.
            if (Content.Load<Sprite>("art/" + piece.Icon) is { } icon)
                manager._listIcons.Add(icon);
        }

        players.ForEach(walker => manager.listData.Add(new ThinkCloudManager.CharacterThinkCloudData { personage = walker, thinkCloud = Cloud(players.holder!, walker) }));
        obj.SetActive(true);
        return manager;
    }

    private static ThinkCloudController Cloud(Transform holder, Character walker)
    {
        var cloud = new SceneObject(walker.Name + "ThinkCloud");
        cloud.SetActive(false);
        cloud.Transform.SetParent(holder, false);
        // The walker's local x is reused under the holder, while the height is fixed at -3.75 +
        // 2.9 = -0.85 for everyone, whatever the walker's size.
        var head = walker.Transform.LocalPosition;
        cloud.Transform.LocalPosition = new Vector3(head.X + 0.3f, ParkHubScene.Feet + 2.9f, 0f);
        // The puffs grow and climb to the right, from (0, 0) through (0.35, 0.4) to the bubble at
        // (1.0, 1.35).
        new PicturePiece(Art + "ParkThinkPuff") { At = new(0f, 0f, 0f), Order = Order, SortingLayer = "interface", Scale = 0.35f, Name = "Puff" }.Build(cloud.Transform);
        new PicturePiece(Art + "ParkThinkPuff") { At = new(0.35f, 0.4f, 0f), Order = Order, SortingLayer = "interface", Scale = 0.55f, Name = "Puff" }.Build(cloud.Transform);
        var bubble = new PicturePiece(Art + "ParkThinkCloud") { At = new(1.0f, 1.35f, 0f), Order = Order, SortingLayer = "interface", Scale = 0.55f, Name = "Bubble" }.Build(cloud.Transform);
        // The first ride's icon is only the opening picture; the controller keeps this renderer as
        // its image. One Order higher keeps it in front of the bubble.
        var icon = new FittedIconPiece(ParkRides.Pieces[0].Icon, 2f) { Order = Order + 1, SortingLayer = "interface" }.Build(bubble.Transform);
        var controller = cloud.AddComponent<ThinkCloudController>();
        controller._timeCloudEachElementShow = 0.25f;
        controller._image = icon;
        cloud.SetActive(true);
        return controller;
    }
}
