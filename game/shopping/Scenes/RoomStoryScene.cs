using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The children's room for the home centre errand: the boy plays by his bed and Hippo on the rug when Mum comes in
/// from the right; the camera then comes closer to the three of them.
/// </summary>
public sealed class RoomStoryScene : ISceneRecipe
{
    /// <summary>The camera's key: from the whole room to the family, widened on narrow screens.</summary>
    public static readonly Vector3 CloseUp = new(1.1f, -0.9f, -10f);

    public const float CloseUpSize = 4.1f;

    public string Name => nameof(Scenes.RoomCatScene);

    public int BuildIndex => (int)Scenes.RoomCatScene;

    public void Build(Scene scene)
    {
        var camera = StoryHome.Room("StoryChildrenRoom", Color.FromBytes(0xE6, 0xF4, 0xFF));
        var sizer = camera.SceneObject.AddComponent<CameraOrthoSizer>();
        sizer.mainCamera = camera;
        sizer.orthoSizeIncreased = 1.7f;
        var mover = camera.SceneObject.AddComponent<CameraMoveController>();
        mover._listMoveDatas = [new() { StartPosition = camera.Transform.Position, StartOrthoSize = SceneArt.DesignHalfHeight, EndPosition = CloseUp, EndOrthoSize = CloseUpSize }];

        var story = new SceneObject("Room_Controller").AddComponent<Room_Controller>();
        story.cameraMoveController = mover;
        story.mam = StoryHome.Mum(StoryHome.OffRight);
        story.hippo = StoryHome.Hippo(new(-3.6f, StoryHome.FeetY - 0.2f, 0f), false, "Idle_2_Pupil");
        story.wobb = StoryHome.Wobbo(new(-0.6f, StoryHome.FeetY - 0.1f, 0f), true, "Idle1");
        story.posMother = StoryHome.Point("PosMother", 3.2f);
        story.posHippo = StoryHome.Point("PosHippo", 1.0f, StoryHome.FeetY - 0.25f);
    }
}
