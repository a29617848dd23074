using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The living room for the toy errand: Dad and the children sit on the sofa with the photo album, the parrot sits
/// on the little table by the window and has its stand, the bookcase and the sofa's back to perch on; Mum comes
/// home from the right.
/// </summary>
public sealed class HomeStoryScene : ISceneRecipe
{
    public const string ParrotController = "animations/Parrot";
    public static readonly Vector3 ParrotStart = new(-6.4f, -2.9f, 0f);

    /// <summary>
    /// Where the parrot's feet rest, less the lift a flight to a perch adds: its stand, the bookcase, the sofa's back
    /// and the little table. The first hop off the table lands without the lift, so the stand splits the difference.
    /// </summary>
    public static readonly Vector3[] Perches = [new(-8.0f, -2.16f, 0f), new(5.8f, 3.38f, 0f), new(-3.2f, -1.72f, 0f), new(-6.4f, -3.42f, 0f)];

    public string Name => nameof(Scenes.HomeScene);

    public int BuildIndex => (int)Scenes.HomeScene;

    public void Build(Scene scene)
    {
        StoryHome.Room("StoryLivingRoom", Color.FromBytes(0xFF, 0xE4, 0xEC));
        StoryHome.Prop("StorySofa", new(-1.0f, StoryHome.FeetY - 0.2f, 0f));
        StoryHome.Prop("StoryCoffeeTable", new(-6.4f, StoryHome.FeetY - 0.1f, 0f));
        StoryHome.Prop("StoryPerch", new(-8.0f, StoryHome.FeetY - 0.2f, 0f));

        var story = new SceneObject("HomePlaygroundController").AddComponent<HomePlaygroundController>();
        story.batya = StoryHome.Dad(new(-2.9f, -2.95f, 0f), "hippo_albom");
        story.hippo = StoryHome.Hippo(new(-0.9f, -2.85f, 0f), false, "sit_idle1");
        story.wobb = StoryHome.Wobbo(new(0.9f, -2.85f, 0f), false, "sit_idle1");
        story.mam = StoryHome.Mum(StoryHome.OffRight);
        story.motherEnterPoint = StoryHome.Point("MotherEnterPoint", 4.6f);
        story.batyaStandUpPoint = StoryHome.Point("BatyaStandUpPoint", -2.9f, StoryHome.FeetY - 0.45f);
        story.hippoStandUpPoint = StoryHome.Point("HippoStandUpPoint", -0.7f, StoryHome.FeetY - 0.5f);
        story.wobboStandUpPoint = StoryHome.Point("WobboStandUpPoint", 1.3f, StoryHome.FeetY - 0.5f);
        story.parrot = Parrot();
    }

    /// <summary>The bird on the little table, its picture on a child so a turn flips only the bird, and its perches.</summary>
    private static Animal Parrot()
    {
        var bird = new SceneObject("Parrot");
        bird.Transform.LocalPosition = ParrotStart;
        new PicturePiece(StoryHome.Art + "ParrotSit") { Order = StoryHome.FrontOrder, Name = "Body" }.Build(bird.Transform);
        var box = bird.AddComponent<BoxCollider>();
        box.Size = new Vector2(1.3f, 1.4f);
        box.Offset = new Vector2(0f, 0.7f);
        bird.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>(ParrotController);
        var parrot = bird.AddComponent<Animal>();
        for (var i = 0; i < Perches.Length; i++)
            parrot.points.Add(StoryHome.Point("Perch" + i, Perches[i].X, Perches[i].Y));
        return parrot;
    }
}
