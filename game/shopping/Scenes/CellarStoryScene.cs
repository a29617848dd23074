using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// Grandpa's cellar for the DIY errand: Grandpa stands by his workbench under the tool board with his list and
/// pen; Mum, then Hippo and the boy come in from the right.
/// </summary>
public sealed class CellarStoryScene : ISceneRecipe
{
    public string Name => nameof(Scenes.CellarCatScene);

    public int BuildIndex => (int)Scenes.CellarCatScene;

    public void Build(Scene scene)
    {
        StoryHome.Room("StoryCellarGrandpa", Color.FromBytes(0xEB, 0xDC, 0xC8));
        StoryHome.Prop("StoryWorkbench", new(-6.6f, StoryHome.FeetY - 0.2f, 0f));
        var story = new SceneObject("Home_GandftaherController").AddComponent<Home_GandftaherController>();
        story.granfa = StoryHome.Elder("grandpa", "Grandpa", new(-4.0f, StoryHome.FeetY, 0f), "ded_idle");
        var visit = StoryHome.Visit();
        (story.mam, story.hippo, story.wobb, story.posHippo, story.posWobbo) = (visit.Mum, visit.Hippo, visit.Wobbo, visit.PosHippo, visit.PosWobbo);
        story.posMother = StoryHome.Point("PosMother", KitchenStoryScene.MumStop);
        story.posMother2 = StoryHome.Point("PosMother2", -1.7f);
    }
}
