using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;

namespace Morvek.Recipes;

/// <summary>
/// The till of a shop: the conveyor, the bags and the cashier at the checkout, and the paying table that shows in the
/// dark: the bill display, the plate and the money panel with its coins and notes.
/// </summary>
public static class ShopTill
{
    public const float PanelHiddenY = -9f;
    public const float PanelShownY = -3.6f;
    public static readonly Vector3 PlateAt = new(0f, -0.6f, 0f);

    private static readonly (string Sprite, int Value, float X)[] Pieces =
    [
        ("Coin1", 1, -3.6f), ("Coin2", 2, -1.8f), ("Note5", 5, 0.4f), ("Note10", 10, 3.2f),
    ];

    public static void Build(PlaygroundController controller, Transform checkout)
    {
        var paying = new SceneObject("PayingController").AddComponent<PayingController>();
        paying.conveyor = Child("Conveyor", checkout, new Vector3(0f, 0.6f, 0f));
        paying.bagsTransform = new PicturePiece("shops/till/Bags") { At = new(5f, 0.2f, 0f), Order = 7, Name = "Bags" }.Build(checkout).Transform;
        paying.cashier = new SceneObject("Cashier", checkout).AddComponent<Supermarket.Cashier>();
        controller.ScreenPriceMesh = Text("ScreenPrice", checkout, new Vector3(2.4f, 0.9f, 0f), 6, 8);

        var table = new SceneObject("PayingGame");
        new PicturePiece("shops/till/Till") { At = new(0f, 1.2f, 0f), Scale = 1.3f, Name = "Table" }.Build(table.Transform);
        var display = new PicturePiece("shops/till/PriceDisplay") { At = new(0f, 3.2f, 0f), Order = 1, Name = "Display" }.Build(table.Transform);
        paying.payingPayedAndPriceBG = display;
        paying.payingGUIPayedMesh = Text("Payed", display.Transform, new Vector3(-1.5f, 0f, 0f), 12, 2);
        paying.payingSignMesh = Text("Sign", display.Transform, Vector3.Zero, 12, 2);
        paying.payingGUIPriceMesh = Text("Price", display.Transform, new Vector3(1.5f, 0f, 0f), 12, 2);
        paying.plate = new PicturePiece("shops/till/Plate") { At = PlateAt, Order = 1, Name = "Plate" }.Build(table.Transform).Transform;

        var panel = new PicturePiece("shops/till/MoneyPanel") { At = new(0f, PanelHiddenY, 0f), Order = 2, Name = "MoneyGUI" }.Build(table.Transform);
        paying.MoneyGUI = panel.Transform;
        paying.EndPoint = Child("EndPoint", table.Transform, new Vector3(0f, PanelShownY, 0f));
        foreach (var (sprite, value, x) in Pieces)
        {
            for (var i = 0; i < 3; i++)
                Piece(panel.Transform, sprite, value, new Vector3(x, 0.12f * i, 0f), 3 + i);
        }

        controller.PayingGame = table;
        table.SetActive(false);
    }

    private static void Piece(Transform panel, string sprite, int value, Vector3 at, int order)
    {
        var renderer = new PicturePiece("shops/till/" + sprite) { At = at, Order = order, Name = sprite }.Build(panel);
        var box = renderer.SceneObject.AddComponent<BoxCollider>();
        box.Size = renderer.Sprite!.Bounds.Size.AsVector2();
        var money = renderer.SceneObject.AddComponent<MoneyController>();
        money.value = value;
        money.spriteRenderer = renderer;
        money.box = box;
    }

    private static TextRenderer Text(string name, Transform parent, Vector3 at, int size, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        var text = obj.AddComponent<TextRenderer>();
        text.FontSize = size;
        text.Color = new Color(0.24f, 0.18f, 0.32f, 1f);
        text.SortingOrder = order;
        return text;
    }

    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }
}
