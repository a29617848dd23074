/*
 * Builds the homecoming scene: the shared room, the family waiting behind the closed door, and the
 * table and bag in front. It then fills a cut scene with the figures, their walking targets, the
 * bag's top, a point over the table and the row of landing places. The cut scene's object stays
 * inactive until all of these are set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// Home from the pizza shop: the kitchen with the table and Mum's bag beside it, the family outside the closed door,
/// and seven places along the table top for the bought toppings.
/// </summary>
public sealed class PizzaOutScene : ISceneRecipe
{
    public const int TablePoints = 7;
    public const float TableTopY = -0.95f;

    public static readonly Vector3 TablePosition = new(1.2f, PizzaHome.FloorY, 0f);
    public static readonly Vector3 BagPosition = new(-3.1f, PizzaHome.FloorY, 0f);
    public static readonly Vector3 BagTop = BagPosition + new Vector3(0f, 1.6f, 0f);
    public static readonly Vector3 OverTable = new(0.6f, 2.8f, 0f);

    /// <summary>
    /// The table and bag are drawn above the figures, which all use order 2 here, so anyone walking
    /// past goes behind them.
    /// </summary>
    private const int TableOrder = 8;
    private const int BagOrder = 9;

    public string Name => nameof(Scenes.PizzaOut);

    public int BuildIndex => (int)Scenes.PizzaOut;

    public void Build(Scene scene)
    {
        var door = PizzaHome.Room(out _);
        var wobbo = PizzaHome.Wobbo(PizzaHome.Outside);
        var hippo = PizzaHome.Hippo(PizzaHome.Outside + new Vector3(0.4f, 0f, 0f));
        // Order 2 replaces Mum's usual 6, which would draw her in front of the door at 3 while it
        // is still closed.
        var mum = PizzaHome.Mum(PizzaHome.Outside + new Vector3(0.2f, -0.2f, 0f), 2);
        new PicturePiece(PizzaHome.Art + "HomeTable") { At = TablePosition, Order = TableOrder, Name = "Table" }.Build();
        new PicturePiece(PizzaHome.Art + "HomeBag") { At = BagPosition, Order = BagOrder, Name = "Bag" }.Build();

        var obj = new SceneObject("PizzaOutCutScene");
        // Inactive while the fields below are filled, so the component starts with a complete set.
        obj.SetActive(false);
        var cutScene = obj.AddComponent<PizzaOutCutScene>();
        cutScene._wobb = wobbo;
        cutScene._hippo = hippo;
        cutScene._mom = mum;
        cutScene._positionWobboIn = PizzaHome.Point("PositionWobboIn", new Vector3(7.3f, PizzaHome.FloorY + 0.2f, 0f));
        cutScene._positionHippoIn = PizzaHome.Point("PositionHippoIn", new Vector3(5.9f, PizzaHome.FloorY + 0.3f, 0f));
        cutScene._positionMomIn = PizzaHome.Point("PositionMomIn", new Vector3(-4.7f, PizzaHome.FloorY, 0f));
        cutScene._timeWobboIn = 2.6f;
        cutScene._timeHippoIn = 2.2f;
        cutScene._timeMomIn = 1.2f;
        cutScene._bag = PizzaHome.Point("BagTop", BagTop);
        cutScene._pointOverTable = PizzaHome.Point("PointOverTable", OverTable);
        for (var i = 0; i < TablePoints; i++)
            cutScene._listPointsOnTable.Add(PizzaHome.Point("TablePoint" + i, new Vector3(TablePosition.X - 2.7f + 0.9f * i, TableTopY, 0f)));
        cutScene._timeFlyFromBag = 0.8f;
        cutScene._door = door;
        obj.SetActive(true);
    }
}
