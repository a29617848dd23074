using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// What the errands' story scenes share: a home's background past every window shape with its camera and back key,
/// the family and the grandparents in their own clothes, facing the way they walk, and the points they walk to.
/// </summary>
internal static class StoryHome
{
    public const string Art = "story/";
    public const float FeetY = -3.85f;

    /// <summary>Past the right edge of the widest window, where the family waits to walk in.</summary>
    public const float OffRight = 11.6f;

    public const int PropOrder = 2;
    public const int FigureOrder = 6;
    public const int FrontOrder = 12;

    public const float MumScale = 0.88f;
    public const float ChildScale = 0.74f;

    /// <summary>The camera, the back key and the home's background.</summary>
    public static Camera Room(string background, Color colour)
    {
        Ostrel.GameSortingLayers.Register();
        var camera = SceneArt.Camera(colour);
        new PicturePiece(Art + background) { Name = "Background" }.Build();
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
        return camera;
    }

    public static SpriteRenderer Prop(string picture, Vector3 at, int order = PropOrder) =>
        new PicturePiece(Art + picture) { At = at, Order = order }.Build();

    public static SkeletonAnimator Mum(float x, bool facingLeft = true) =>
        Family("Mum", "mama", new Vector3(x, FeetY, 0f), MumScale, FigureOrder + 2, facingLeft);

    public static SkeletonAnimator Dad(Vector3 at, string clip) =>
        Family("Dad", "papa", at, 0.9f, FigureOrder, false, clip);

    public static SkeletonAnimator Hippo(Vector3 at, bool facingLeft = true, string clip = "Idle_1_Pupil") =>
        Family("Hippo", "hippo", at, ChildScale, FigureOrder + 3, facingLeft, clip);

    public static SkeletonAnimator Wobbo(Vector3 at, bool facingLeft = true, string clip = "Idle_1_Pupil") =>
        Family("Wobbo", "wobbo", at, ChildScale, FigureOrder + 4, facingLeft, clip);

    /// <summary>Granny or Grandpa on their own rig, in the pose the story opens with.</summary>
    public static SkeletonAnimator Elder(string rig, string name, Vector3 at, string clip) =>
        new FigurePiece(rig) { Animation = clip, At = at, Scale = MumScale, Order = FigureOrder, Name = name }.Build();

    /// <summary>
    /// Mum, Hippo and the boy waiting past the right edge to visit a grandparent, and where the children stop in the room;
    /// Mum's stops are the scene's own.
    /// </summary>
    public static Visitors Visit() => new(
        Mum(OffRight),
        Hippo(new(OffRight + 0.4f, FeetY - 0.1f, 0f)),
        Wobbo(new(OffRight + 0.8f, FeetY - 0.2f, 0f)),
        Point("PosHippo", 2.7f, FeetY - 0.1f),
        Point("PosWobbo", 4.7f, FeetY - 0.2f));

    /// <summary>An empty marker a character walks to.</summary>
    public static Transform Point(string name, float x, float y = FeetY)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = new Vector3(x, y, 0f);
        return point.Transform;
    }

    private static SkeletonAnimator Family(string name, string who, Vector3 at, float scale, int order, bool facingLeft, string clip = "Idle_1_Pupil")
    {
        var figure = new FigurePiece("family") { Skins = [who + "/base", who + "/suit/orig"], Animation = clip, At = at, Scale = scale, Order = order, Name = name }.Build();
        if (facingLeft)
            figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return figure;
    }
}
