using Engine.Core;
using Vorn;

namespace Morvek.Recipes;

/// <summary>For a developer scene: sends the family out once the panel is full, and opens every door when play begins.</summary>
public sealed class OpenEveryDoor : Component
{
    public const float SkipAfter = 5f;

    [NonSerialized]
    private Action? onStartPlay;

    [NonSerialized]
    private float waited;

    protected override void OnEnable() => ALayoutSceneController.startPlay += onStartPlay ??= OnStartPlay;

    protected override void OnDisable() => ALayoutSceneController.startPlay -= onStartPlay;

    protected override void OnUpdate()
    {
        if (waited > SkipAfter)
            return;
        waited += Engine.Time.GameTime.Delta;
        if (waited > SkipAfter)
            FindFirst<ALayoutSceneController>()?.PersGoBack();
    }

    private void OnStartPlay() => this.Invoke(OpenAll, 0.3f);

    private static void OpenAll()
    {
        foreach (var door in FindAll<MovableElementController>())
        {
            door.isOpened = true;
            door.OpenDoor(true);
        }
    }
}
