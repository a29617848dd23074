namespace Vorn.SceneManagement;

/// <summary>
/// The game's sleepless-scene offer. It keeps the screen awake everywhere, so the first build of the offers
/// list sets the never-sleep time-out and the offer never enters the list; its scenes have no effect.
/// </summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    public readonly HashSet<string> slepless_scenes =
    [
        nameof(Scenes.Playground),
        nameof(Scenes.Playground_DIY),
        nameof(Scenes.Playground_HomeCenter),
        nameof(Scenes.Playground_Toy),
        nameof(Scenes.Carousels_v2),
    ];

    public override ISet<string> ScenesList() => slepless_scenes;

    public override bool IsNeverSleepScreen() => true;
}
