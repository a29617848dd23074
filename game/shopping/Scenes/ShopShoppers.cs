using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Skeletons;

namespace Morvek.Recipes;

/// <summary>
/// The town's other shoppers: one who strolls past or stands chatting, one who stands showing a shopping list (both
/// placed by the shelves of Mum's list), and one with a trolley who walks off when seen.
/// </summary>
internal static class ShopShoppers
{
    public const string StrollerPath = "Shop/Stroller";
    public const string ListReaderPath = "Shop/ListReader";

    /// <summary>Their feet on the floor in front of the shelves, behind the family.</summary>
    public const float FeetY = -2.55f;

    private const float Scale = 0.36f;
    private const int Order = 5;

    public static RandomCustomerBlocker Stroller() => Template(StrollerPath, () => Blocker("Stroller", "DogPapa", true, ["walk", "Idle_1", "Talk"]));

    public static RandomCustomerBlocker ListReader() => Template(ListReaderPath, () => Blocker("ListReader", "CatMama", false, ["ded_show_list_pen_idle"]));

    /// <summary>A shopper with a trolley standing in the shop at <paramref name="x"/>, who walks off to the left once seen.</summary>
    public static void WalkAway(Transform shop, float x)
    {
        var animator = new FigurePiece("animal") { Skins = ["BearPapa"], Animation = "Idle_1", At = new(x, FeetY, 0f), Scale = Scale, Order = Order, Name = "CustomerWalkAway" }.Build(shop);
        var walker = animator.AddComponent<CustomerWalkAwayController>();
        walker._skeleton = animator;
        var scale = 1f / Scale;
        walker._holderTrolleyIdle = new PicturePiece("shops/ShopperTrolley") { At = new(-3.2f, 2.1f, 0f), Scale = scale, Order = Order + 1, Name = "TrolleyIdle" }.Build(animator.Transform).SceneObject;
        walker._holderTrolleyWalk = new PicturePiece("shops/ShopperTrolleyWalk") { At = new(-3.2f, 2.1f, 0f), Scale = scale, Order = Order + 1, Name = "TrolleyWalk" }.Build(animator.Transform).SceneObject;
        var end = new SceneObject("CustomerWalkAwayEnd", shop);
        end.Transform.LocalPosition = new Vector3(x - 24f, FeetY, 0f);
        walker._pointEnd = end.Transform;
        walker._timeWalk = 6f;
    }

    private static RandomCustomerBlocker Template(string path, Func<SceneObject> build)
    {
        Content.RegisterTemplate(path, build);
        var template = Content.Load<SceneObject>(path) ?? throw new InvalidOperationException("ShopShoppers.Template | template == null | " + path);
        return template.GetComponent<RandomCustomerBlocker>()!;
    }

    /// <summary>Placed as a child of a shelf standing at the shelves' height, so its feet land on the floor.</summary>
    private static SceneObject Blocker(string name, string skin, bool mayWalk, List<string> animations)
    {
        var animator = new FigurePiece("animal") { Skins = [skin], Animation = animations[0], At = new(0f, FeetY - SupermarketUtil.ShelfY + 0.1f, 0f), Scale = Scale, Order = Order, Name = name }.Build();
        animator.InitialSkinName = skin;
        var blocker = animator.AddComponent<RandomCustomerBlocker>();
        blocker._skeleton = animator;
        blocker._isCanMove = mayWalk;
        blocker._listAnimations = animations;
        return animator.SceneObject;
    }
}
