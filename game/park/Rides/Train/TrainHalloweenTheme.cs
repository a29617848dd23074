/*
 * Builds the Halloween scenery of the train ride as a FunSkin for the manager to show and hide,
 * plus fixed decoration. Build pairs each holder with the name of a show in the manager's table;
 * the ghosts and the pumpkin patch take the null routine because they need no show there. Web also
 * puts an inactive face web on each car that has a seat and hands them to the WebController. Decor
 * places its pictures straight under the look, outside the manager's lists, so changes of state do
 * not touch them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using static Carousel_v2.TrainGame.TrainScenery;

namespace Carousel_v2.TrainGame;

/// <summary>
/// The Halloween look's scenery: a spider web on the friendly tree that catches on the chimney and lands on the
/// riders' faces, ghosts that swoop and say boo, and grinning pumpkins behind the track.
/// </summary>
public static class TrainHalloweenTheme
{
    public const string Name = "Halloween";
    public const int FaceWebOrder = 40;

    /// <summary>Where a face web sits over a rider's face, above its seat.</summary>
    public static readonly Vector3[] FaceAbove = [new(0f, 1.75f, 0f), new(0f, 1.45f, 0f), new(0f, 1.4f, 0f)];

    public static TrainFunElementManager.FunSkin Build(Transform ride, Train[] trains)
    {
        var skin = new TrainFunElementManager.FunSkin { NameSkin = Name };
        // The show of this name searches from the holder for a WebController, so it depends on the
        // component that Web adds.
        skin.ListFunElements.Add(Element(Web(ride, trains), "Halloween_fun_web"));
        skin.ListFunElements.Add(Element(Ghosts(ride), TrainFunElementManager.NullRoutineName));

        var patch = Holder(ride, "PumpkinPatch");
        Picture(patch.Transform, "TrainPumpkin", new(-1.4f, -2.1f, 0f), 0.6f, BackLayer, 2);
        Picture(patch.Transform, "TrainPumpkin", new(0.9f, -2.05f, 0f), 0.5f, BackLayer, 2);
        skin.ListBackFunElements.Add(Element(patch, TrainFunElementManager.NullRoutineName));
        var giggle = Holder(ride, "GigglePumpkin");
        Picture(giggle.Transform, "TrainPumpkin", new(2.6f, -2.1f, 0f), 0.75f, BackLayer, 2);
        skin.ListBackFunElements.Add(Element(giggle, "base_fun_0"));
        return skin;
    }

    public static void Decor(Transform look)
    {
        Picture(look, "TrainSpookyTree", new(1.6f, -2.3f, 0f), 1.0f, BackLayer, 1);
        Picture(look, "TrainPumpkin", new(-4.8f, -2.3f, 0f), 0.7f, BackLayer, 1);
        Picture(look, "TrainPumpkin", new(4.7f, -2.25f, 0f), 0.55f, BackLayer, 1);
    }

    /// <summary>The web hangs from a branch of the tree where the chimney passes; the face webs wait on the seats.</summary>
    private static SceneObject Web(Transform ride, Train[] trains)
    {
        var holder = Holder(ride, "SpiderWeb");
        var post = Holder(holder.Transform, "WebPost", true);
        post.Transform.LocalPosition = new Vector3(2.4f, 0.5f, 0f);
        var web = Holder(post.Transform, "Web", true);
        var grab = Point(web.Transform, "WebGrab", new(-1.3f, -1.45f, 0f));
        Picture(grab, "TrainWeb", Vector3.Zero, 0.7f, FrontLayer, 30);
        var controller = holder.AddComponent<WebController>();
        controller._goWeb = web;
        controller._pointWebGrab = grab;
        controller.thread = Thread(web, FrontLayer, 29);
        // The array needs at least one car, because index 0 is read without a check; a missing
        // mainBody only leaves the pipe point null.
        controller._pointSmokePipe = trains[0].mainBody?.Find("Picture/Chimney");
        for (var i = 0; i < trains.Length; i++)
        {
            // Cars after the third reuse the last offset: the fourth has i = 3, Min gives 2, and
            // its web sits 1.4 above the seat. A car without a seat gets no web.
            if (trains[i].customerPlace is { } seat)
                controller._listWebOnFaces.Add(FaceWeb(seat, FaceAbove[Math.Min(i, FaceAbove.Length - 1)]));
        }

        return holder;
    }

    private static Slime FaceWeb(Transform seat, Vector3 at)
    {
        var obj = new SceneObject("FaceWeb") { Tag = Slime.SlimeTag };
        // The web belongs to the seat, not to the SpiderWeb holder, so it travels with the car,
        // and hiding the web element does not hide it.
        obj.Transform.SetParent(seat, false);
        obj.Transform.LocalPosition = at;
        obj.Layer = Park.Recipes.ParkFamilyPiece.TouchableLayer;
        Picture(obj.Transform, "TrainFaceWeb", Vector3.Zero, 0.9f, FrontLayer, FaceWebOrder);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(1.1f, 1.1f);
        var grab = Point(obj.Transform, "Grab", new(0.3f, -0.3f, 0f));
        Picture(grab, "TrainFaceWeb", Vector3.Zero, 0.35f, FrontLayer, FaceWebOrder + 1);
        obj.AddComponent<SlimeScale>();
        var slime = obj.AddComponent<Slime>();
        slime.grabPoint = grab;
        slime.tapToDie = 1;
        // The strand gets order 39, one below the web at 40, while the grab picture has 41.
        slime.strand = Thread(obj, FrontLayer, FaceWebOrder - 1);
        // Switched off once everything is attached; showing the scenery element does not wake it,
        // as it hangs under the seat.
        obj.SetActive(false);
        return slime;
    }

    private static SceneObject Ghosts(Transform ride)
    {
        var holder = Holder(ride, "Ghosts");
        // The launcher sits on the very holder the manager switches on and off and is given the
        // ghosts, their target point and the flight time, so the element's named show has nothing
        // to do.
        var launcher = holder.AddComponent<OnEnableLaunchRandomGhost>();
        launcher._pointToFly = Point(holder.Transform, "Boo", new(-0.4f, -0.2f, 0f));
        launcher._flyTime = 1.6f;
        foreach (var at in new[] { new Vector3(-6.5f, 2.2f, 0f), new Vector3(6.0f, 2.6f, 0f), new Vector3(0.5f, 3.6f, 0f) })
        {
            // Each ghost gets a holder for its place with the animated picture below it, so the
            // holder can be moved without changing the picture's own transform.
            var ghost = Holder(holder.Transform, "Ghost");
            ghost.Transform.LocalPosition = at;
            var body = Picture(ghost.Transform, "TrainGhost", Vector3.Zero, 0.7f, SortingLayerChanger.sortingLayerDic[SortingLayer.FRONT], 35);
            body.SceneObject.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/TrainGhost");
            launcher._listGO.Add(ghost);
        }

        return holder;
    }
}
