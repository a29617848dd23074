/*
 * Places the family and the trolley in the shop and gives the controller its references to the
 * characters. Mum, Dad and Hippo stand directly under the given parent, while the boy sits under
 * the trolley, which therefore has to be built before him. Draw orders on one shared layer decide
 * who covers whom, rising from Mum at 10 to the trolley at 30. The trolley also gets its contents
 * view, the places in that view, the zone for closing it and a card template, all passed to its
 * controller at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Morvek.Recipes;

/// <summary>The family on the shop floor, left of the middle so the shelves ahead stay clear, and the trolley Dad pushes.</summary>
internal static class ShopFamily
{
    public const string Layer = "Middle";
    public const float FeetY = -4.55f;
    public static readonly Vector3 TrolleyAt = new(-3.1f, -3.45f, 0f);

    /// <summary>Where the contents view opens, and its six places (the circles on its card), in the world.</summary>
    public static readonly Vector3 ViewAt = new(0f, 0.3f, 0f);
    private static readonly Vector2 ViewOpenSize = new(12.6f, 6.3f);
    private static readonly Vector2[] ViewPlaces = [new(-3.33f, 1.05f), new(0f, 1.05f), new(3.33f, 1.05f), new(-3.33f, -1.05f), new(0f, -1.05f), new(3.33f, -1.05f)];
    /// <summary>
    /// Resting places for goods, local to the trolley: an upper row of three, then a lower row of
    /// three, each from left to right.
    /// </summary>
    private static readonly Vector2[] Slots = [new(-0.6f, 0.55f), new(0.1f, 0.6f), new(0.8f, 0.55f), new(-0.35f, 0.15f), new(0.35f, 0.2f), new(1.0f, 0.15f)];

    /// <summary>Mum's end walk: a step out, then to the front of the family, before the trolley.</summary>
    private static readonly Vector3[] MumPath = [new(-7.2f, FeetY - 0.2f, 0f), new(-3f, FeetY - 0.4f, 0f)];

    /// <summary>The boy's seat in the front of the trolley's basket, where his legs are out of sight.</summary>
    private static readonly Vector3 Seat = new(-0.85f, 0.05f, 0f);

    public static void Build(PlaygroundController controller, Transform parent)
    {
        controller.mother = Mum(parent);
        controller.batya = Figure<Supermarket.Father>(parent, "Father", ["papa/base", "papa/suit/orig"], new(-5.7f, FeetY, 0f), 0.68f, 12);
        controller.hippo = Figure<Supermarket.Hippo>(parent, "Hippo", ["hippo/base", "hippo/suit/orig"], new(-1.2f, FeetY, 0f), 0.54f, 14);
        var trolley = Trolley(parent);
        var seat = new SceneObject("WobboSeat", trolley);
        seat.Transform.LocalPosition = Seat;
        // Order 29 is one below the trolley's 30, so the basket is drawn over the boy and hides
        // his legs.
        controller.wobbo = Figure<Supermarket.Wobbo>(seat.Transform, "Wobbo", ["wobbo/base", "wobbo/suit/orig"], Vector3.Zero, 0.46f, 29);
    }

    /// <summary>Mum stands behind the others until her end walk brings her, tappable, to the front.</summary>
    private static Supermarket.Mother Mum(Transform parent)
    {
        var animator = Animator(parent, "Mother", ["mama/base", "mama/suit/orig"], new(-7.9f, FeetY, 0f), 0.64f, 10);
        // The group sorts all that Mum is drawn with as one unit at order 10, so raising this
        // single number brings her in front of the others.
        var group = animator.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = Layer;
        group.SortingOrder = 10;
        var box = animator.SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(2.6f, 5f);
        // Half the box's height, so it reaches from her feet up instead of being centred on them.
        box.Offset = new Vector2(0f, 2.5f);
        // Left off so that Mum takes no taps while she stands behind the others; it has to be
        // enabled before she can be tapped.
        box.Enabled = false;
        var mum = animator.SceneObject.AddComponent<Supermarket.Mother>();
        mum._skeleton = animator;
        mum.path = new Transform[MumPath.Length];
        for (var i = 0; i < MumPath.Length; i++)
        {
            // The points hang under the family's parent and not under Mum, so they stay put while
            // she walks towards them.
            var point = new SceneObject("MumPath" + i, parent);
            point.Transform.LocalPosition = MumPath[i];
            mum.path[i] = point.Transform;
        }

        return mum;
    }

    /// <summary>
    /// Builds the figure, then adds the character component to the same object and gives it the
    /// animator it drives. Mum is built separately because she also needs a sorting group, a
    /// collider and a path.
    /// </summary>
    private static T Figure<T>(Transform parent, string name, string[] skins, Vector3 at, float scale, int order) where T : Supermarket.Character, new()
    {
        var animator = Animator(parent, name, skins, at, scale, order);
        var character = animator.AddComponent<T>();
        character._skeleton = animator;
        return character;
    }

    private static SkeletonAnimator Animator(Transform parent, string name, string[] skins, Vector3 at, float scale, int order)
    {
        var animator = new FigurePiece("family") { Skins = skins, Animation = Supermarket.Character.IdleAnimation, At = at, Scale = scale, Order = order, Name = name }.Build(parent);
        // The layer is set on the renderer after the build, and the draw orders of the family and
        // trolley only compare with each other because they share it.
        animator.GetComponent<SkeletonRenderer>()!.SortingLayerName = Layer;
        return animator;
    }

    private static Transform Trolley(Transform parent)
    {
        // The trolley bumps by its local height as goods land, so it stands at zero inside a holder.
        var holder = new SceneObject("TrolleyHolder", parent);
        holder.Transform.LocalPosition = TrolleyAt;
        var body = new PicturePiece("shops/Trolley") { Order = 30, SortingLayer = Layer, Name = "Trolley" }.Build(holder.Transform);
        var obj = body.SceneObject;
        obj.AddComponent<BoxCollider>().Size = new Vector2(2.6f, 2f);
        var slots = new SceneObject("Slots", obj.Transform);
        // The tag marks each object as a place for goods. The slots are children of the trolley
        // body, so they follow its bumps.
        foreach (var place in Slots)
            new SceneObject("Slot", slots.Transform) { Tag = Goods.PlaceholderTag }.Transform.LocalPosition = new Vector3(place, 0f);
        var extra = new SceneObject(TrolleyController.ExtraName, obj.Transform);
        extra.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0f);

        // Zero scale keeps the view unseen until it is opened. The places below are its siblings,
        // not its children, or this scale would collapse them onto one point.
        var view = new PicturePiece("shops/TrolleyView") { At = ViewAt, Order = 30, Scale = 0f, SortingLayer = TrolleyController.ViewLayer, Name = "TrolleyView" }.Build(parent);
        var places = new SceneObject[ViewPlaces.Length];
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = new SceneObject("ViewPlace" + i, parent);
            // Set in world space, so the parent's own position does not matter: the first place is
            // (0, 0.3) plus (-3.33, 1.05), which gives (-3.33, 1.35).
            places[i].Transform.Position = ViewAt + new Vector3(ViewPlaces[i], 0f);
        }

        var zone = new SceneObject("CloseUIZone", parent) { Layer = Layers.IgnoreRaycast };
        zone.Transform.Position = ViewAt;
        var box = zone.AddComponent<BoxCollider>();
        // The zone takes the open view's size as a constant, since the view itself has zero scale
        // at this point.
        box.Size = ViewOpenSize;
        var card = new PicturePiece("shops/TrolleyCard") { Order = 49, SortingLayer = TrolleyController.ViewLayer, Name = "GoodsBack" }.Build(parent);
        // Kept inactive because it serves as a template and should not show up in the shop itself.
        card.SceneObject.SetActive(false);

        var trolley = obj.AddComponent<TrolleyController>();
        trolley.placeholdersGroup = slots;
        trolley.extraPlaceholder = extra;
        trolley.trolleyUIBackground = view.SceneObject;
        trolley.trolleyUIPlaceholders = places;
        trolley.closeUIZone = box;
        trolley.goodsBackTemplate = card;
        // The body is returned and not its holder, so that the boy's seat, attached to it by
        // Build, moves with the trolley's bumps.
        return obj.Transform;
    }
}
