/*
 * Builds the park scenery of the train ride as a FunSkin, and separate fixed decoration. Build
 * pairs each holder with the name of a show in the manager's table: the flower and the ball have
 * real routines there, while the snail, the frog and the sign take the null routine, the first two
 * relying on components set up here. The order in which the ball element and its points are added
 * matters, because the manager's BaseFun1 finds them by position.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Morvek.Recipes;
using static Carousel_v2.TrainGame.TrainScenery;

namespace Carousel_v2.TrainGame;

/// <summary>The park look's scenery: a sunflower pulling faces, a bouncing ball, a snail on the track, a frog who hops on, a station sign behind.</summary>
public static class TrainParkTheme
{
    public const string Name = "Park";

    public static TrainFunElementManager.FunSkin Build(Transform ride, Train locomotive, TrainController controller)
    {
        var skin = new TrainFunElementManager.FunSkin { NameSkin = Name };

        var flower = Holder(ride, "SillyFlower");
        Picture(flower.Transform, "TrainFlowerBox", new(4.3f, -4.7f, 0f), 0.75f, FrontLayer);
        skin.ListFunElements.Add(Element(flower, "base_fun_0"));

        // BaseFun1 reads the second front element, so this must stay the second one added. The
        // picture must stay the first child, with the five points after it in this order.
        var ball = Holder(ride, "BouncingBall");
        Picture(ball.Transform, "TrainBall", new(5.4f, 0.4f, 0f), 0.6f, FrontLayer, 5);
        Point(ball.Transform, "From1", new(5.4f, 0.4f, 0f));
        Point(ball.Transform, "To1", new(1.6f, -4.3f, 0f));
        // The same place as To1, so the second hop starts where the first one landed and the ball
        // does not jump in between.
        Point(ball.Transform, "From2", new(1.6f, -4.3f, 0f));
        Point(ball.Transform, "To2", new(-1.8f, -0.9f, 0f));
        Point(ball.Transform, "Last", new(-4.2f, -4.3f, 0f));
        skin.ListFunElements.Add(Element(ball, "base_fun_1"));

        var crossing = Holder(ride, "SnailCrossing");
        var snail = Snail(crossing.Transform, locomotive);
        snail.SceneObject.Name = "Snail";
        skin.ListFunElements.Add(Element(crossing, TrainFunElementManager.NullRoutineName));

        var frog = Holder(ride, "ExtraPassenger");
        var adder = frog.AddComponent<OnEnableAddCharacter>();
        var passenger = new FigurePiece("passenger") { Skins = ["Frog"], Scale = 0.5f, Order = 13, Name = "Frog" }.Build(frog.Transform);
        // The figure itself is switched off, so activating its holder does not show the frog by
        // itself; the adder receives the hidden figure together with the train's controller.
        passenger.SceneObject.SetActive(false);
        adder._skeletonAnimation = passenger;
        adder._controller = controller;
        skin.ListFunElements.Add(Element(frog, TrainFunElementManager.NullRoutineName));

        var sign = Holder(ride, "StationSign");
        Picture(sign.Transform, "TrainStationSign", new(-0.6f, -2.1f, 0f), 0.8f, BackLayer, 2);
        Picture(sign.Transform, "TrainBush", new(0.3f, -2.15f, 0f), 0.6f, BackLayer, 3);
        skin.ListBackFunElements.Add(Element(sign, TrainFunElementManager.NullRoutineName));
        return skin;
    }

    /// <summary>
    /// These bushes are in neither element list, so the random picks and StopShows leave them
    /// alone.
    /// </summary>
    public static void Decor(Transform look)
    {
        Picture(look, "TrainBush", new(-4.9f, -2.3f, 0f), 0.8f, BackLayer, 1);
        Picture(look, "TrainBush", new(4.6f, -2.25f, 0f), 0.7f, BackLayer, 1);
    }

    private static SnailController Snail(Transform holder, Train locomotive)
    {
        var obj = new SceneObject("Snail");
        obj.Transform.SetParent(holder, false);
        obj.Layer = Park.Recipes.ParkFamilyPiece.TouchableLayer;
        var body = Picture(obj.Transform, "TrainSnail", Vector3.Zero, 0.8f, FrontLayer, 10);
        body.SceneObject.Name = "Body";
        var shell = Picture(obj.Transform, "TrainSnailShell", new(-0.12f, 0.42f, 0f), 0.8f, FrontLayer, 11);
        shell.SceneObject.Name = "Shell";
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(1.4f, 1.1f);
        box.Offset = new Vector2(0f, 0.4f);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/TrainSnail");
        var snail = obj.AddComponent<SnailController>();
        snail._animator = animator;
        // Both ends belong to the holder, not to the snail, so they stay put while it moves. They
        // lie at the same height, 4.2 units apart, from x 0.8 left to -3.4.
        snail._startPoint = Point(holder, "SnailStart", new(0.8f, -3.55f, 0f));
        snail._endPoint = Point(holder, "SnailEnd", new(-3.4f, -3.55f, 0f));
        snail._trainMain = locomotive;
        return snail;
    }
}
