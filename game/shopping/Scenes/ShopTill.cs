/*
 * Builds both halves of paying and connects them to one PayingController. The belt, counter,
 * cashier, receipt and bags hang under the checkout transform and move with it, while the paying
 * table is a separate root that starts inactive. The money panel waits below the table's view, and
 * an end point marks where it should come to rest. Each kind of money becomes a pile of three
 * tappable pieces, registered with the hint helper under its value. The controllers receive their
 * references during the build, so a piece that is moved or renamed here must still be assigned.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;

namespace Morvek.Recipes;

/// <summary>
/// The till of a shop: the belt on its stand and the counter with the register, the cashier with her scanner, the
/// receipt and the bags at the checkout; and the paying table that shows in the dark: the bill display, the plate
/// and the money panel with its piles of coins and notes, the biggest pile that still fits wiggling as a hint.
/// </summary>
public static class ShopTill
{
    /// <summary>
    /// The panel is built at this height and its end point at the one below, a rise of 5.4 units.
    /// </summary>
    public const float PanelHiddenY = -9f;
    public const float PanelShownY = -3.6f;
    public static readonly Vector3 PlateAt = new(0f, -0.6f, 0f);

    /// <summary>
    /// The shop stops with the checkout's point about seven units right of the middle; the till stands left of it, so
    /// the belt, the register and the bags are all on screen.
    /// </summary>
    public const float CounterX = -3.8f;

    private const float BeltX = -5.05f;
    private const float BeltY = 0.18f;
    private const float ReceiptStep = 0.3f;
    /// <summary>
    /// Seven positions mean six moves of 0.3, so the receipt rises 1.8 units in all.
    /// </summary>
    private const int ReceiptSteps = 7;

    /// <summary>
    /// Sprite, value and place of each pile. The value is what gets counted when paying, so it has
    /// to match the picture.
    /// </summary>
    private static readonly (string Sprite, int Value, float X)[] Pieces =
    [
        ("Coin1", 1, -3.6f), ("Coin2", 2, -1.8f), ("Note5", 5, 0.4f), ("Note10", 10, 3.2f),
    ];

    public static void Build(PlaygroundController controller, Transform checkout, string counterArt)
    {
        var paying = new SceneObject("PayingController").AddComponent<PayingController>();
        new PicturePiece("shops/till/BeltStand") { At = new(-7.3f, -0.65f, 0f), Order = 6, Name = "BeltStand" }.Build(checkout);
        new PicturePiece(counterArt) { At = new(CounterX, 0f, 0f), Order = 6, Name = "Counter" }.Build(checkout);
        var belt = new PicturePiece("shops/till/Belt1") { At = new(BeltX, BeltY, 0f), Order = 7, Name = "ConveyorBelt" }.Build(checkout);
        var lane = belt.SceneObject.AddComponent<SpriteAnimator>();
        lane.Controller = Content.Load<AnimationController>("animations/ConveyorBelt");
        // The belt's animation starts switched off; the paying controller holds the lane and can
        // enable it.
        lane.Enabled = false;
        paying.ConvayerLane = lane;
        paying.conveyor = Child("Conveyor", checkout, new Vector3(-5f, 0.42f, 0f));
        paying.bagsTransform = new PicturePiece("shops/till/Bags") { At = new(-0.1f, -1.7f, 0f), Order = 12, Scale = 0.9f, Name = "Bags" }.Build(checkout).Transform;
        paying.cashier = Cashier(checkout);
        // Placed relative to the counter so that it stays on the register's screen if CounterX
        // changes, and drawn at order 8, above the counter's 6.
        controller.ScreenPriceMesh = Text("ScreenPrice", checkout, new Vector3(CounterX + 1.15f, 0.73f, 0f), 6, 8);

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
        // A child of the table like the panel itself, so both heights are in the same local space.
        paying.EndPoint = Child("EndPoint", table.Transform, new Vector3(0f, PanelShownY, 0f));
        var hint = paying.SceneObject.AddComponent<Game.MoneyShakerHelper>();
        hint.payingController = paying;
        foreach (var (sprite, value, x) in Pieces)
        {
            var pile = new SceneObject("Pile" + value, panel.Transform).AddComponent<Game.ShakeTopOrderChild>();
            // Each piece lies 0.12 higher and one order further forward than the last, giving
            // heights 0, 0.12 and 0.24 at orders 3, 4 and 5. The last one added is therefore the
            // top of the pile, and all are above the panel's order 2.
            for (var i = 0; i < 3; i++)
                pile.listMoneyControllers.Add(Piece(pile.Transform, sprite, value, new Vector3(x, 0.12f * i, 0f), 3 + i));
            // One entry per value, linking it to the pile that should wiggle when that value is
            // the hint.
            hint.listMoneyShakers.Add(new Game.MoneyShaker { Value = value, Shaker = pile });
        }

        controller.PayingGame = table;
        // Hidden only after all its parts are built and assigned; the controller keeps the
        // reference needed to show it.
        table.SetActive(false);
    }

    /// <summary>The cashier behind the belt, her scanner in it, and the receipt creeping out of the register.</summary>
    private static Supermarket.Cashier Cashier(Transform checkout)
    {
        var obj = new SceneObject("Cashier", checkout);
        obj.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        var cashier = obj.AddComponent<Supermarket.Cashier>();
        // Order 5 puts her behind the counter at 6 and the belt at 7, while the scanner at 8 is
        // drawn over both.
        cashier.figure = new FigurePiece("cashier") { Skins = ["uniform"], Animation = Supermarket.Cashier.IdleState, At = new(0.2f, -0.2f, 0f), Scale = 0.8f, Order = 5, Name = "Figure" }.Build(obj.Transform);
        var scanner = new PicturePiece("shops/till/Scanner") { At = new(-3f, 0.55f, 0f), Order = 8, Name = "Scanner" }.Build(obj.Transform);
        // A child of the scanner, so it moves along with it, and off until a scan needs it.
        var light = new PicturePiece("shops/till/ScanLight") { At = new(0f, -0.12f, 0f), Order = 9, Name = "ScanLight" }.Build(scanner.Transform);
        light.SceneObject.SetActive(false);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/Cashier");
        cashier.animator = animator;

        var receipt = new PicturePiece("shops/till/Receipt") { Order = 5, Name = "Receipt" }.Build(checkout);
        var check = receipt.SceneObject.AddComponent<CheckController>();
        for (var i = 0; i < ReceiptSteps; i++)
            check._listPositions.Add(new Vector3(CounterX + 0.95f, -1.4f + ReceiptStep * i, 0f));
        // The receipt was built without a place, so it is put on the first position here; order 5
        // keeps it behind the counter as it rises.
        receipt.Transform.LocalPosition = check._listPositions[0];
        cashier.check = check;
        return cashier;
    }

    private static MoneyController Piece(Transform pile, string sprite, int value, Vector3 at, int order)
    {
        var renderer = new PicturePiece("shops/till/" + sprite) { At = at, Order = order, Name = sprite }.Build(pile);
        var box = renderer.SceneObject.AddComponent<BoxCollider>();
        // The tap area is taken from the sprite's own bounds, so coins and notes each get a box
        // that fits, and the sprite must be loaded by now.
        box.Size = renderer.Sprite!.Bounds.Size.AsVector2();
        var money = renderer.SceneObject.AddComponent<MoneyController>();
        money.value = value;
        money.spriteRenderer = renderer;
        money.box = box;
        return money;
    }

    /// <summary>
    /// The order has to be above that of the piece the text sits on, as with 2 on the display's 1.
    /// </summary>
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
