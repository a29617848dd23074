using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>The scene the rate-me offer turns a trip aside to: a calm sky and the dialogue's canvas on it.</summary>
public sealed class RateMeSceneRecipe : ISceneRecipe
{
    public static readonly Color Sky = Color.FromBytes(0xC9, 0xEE, 0xFF);

    public string Name => nameof(Scenes.RateMeScene);

    public int BuildIndex => (int)Scenes.RateMeScene;

    public void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Engine.Audio.AudioListener>();
        cameraObject.AddComponent<Camera>().BackgroundColor = Sky;
        Vorn.CanvasConstructor.CreateEventSystemIfNotExist();
        if (RateMeModule.LoadCanvasTemplate() is { } template)
            EngineObject.Instantiate(template).SetActive(true);
    }
}
