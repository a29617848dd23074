using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// Granny's kitchen for the food errand: Granny sits by her table in front of the stove with her list; Mum, then
/// Hippo and the boy walk in from the right.
/// </summary>
public sealed class KitchenStoryScene : ISceneRecipe
{
    public const float MumStop = 0.9f;
    public const float MumAtGranny = -2.1f;

    public string Name => nameof(Scenes.KitchenGrandmotherCatScene);

    public int BuildIndex => (int)Scenes.KitchenGrandmotherCatScene;

    public void Build(Scene scene)
    {
        StoryHome.Room("StoryKitchenGranny", Color.FromBytes(0xFF, 0xF1, 0xD6));
        StoryHome.Prop("StoryKitchenTable", new(-6.9f, StoryHome.FeetY - 0.2f, 0f));
        var story = new SceneObject("Home_GrandmotherController").AddComponent<Home_GrandmotherController>();
        story.granny = StoryHome.Elder("granny", "Granny", new(-4.4f, StoryHome.FeetY, 0f), "babka_sit");
        var visit = StoryHome.Visit();
        (story.mam, story.hippo, story.wobb, story.posHippo, story.posWobbo) = (visit.Mum, visit.Hippo, visit.Wobbo, visit.PosHippo, visit.PosWobbo);
        story.posMother = StoryHome.Point("PosMother", MumStop);
        story.posMother2 = StoryHome.Point("PosMother2", MumAtGranny);
    }
}
