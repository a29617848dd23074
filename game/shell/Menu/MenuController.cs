using Engine.Core;
using Engine.Storage;
using Engine.Tweens;
using Morvek.Nodes;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// The main menu: every visit abandons the errand in progress; once the opening steps have run, the logo drops
/// into place and the play button appears.
/// </summary>
public sealed class MenuController : Component, INode
{
    /// <summary>The logo; scene data.</summary>
    public Transform? lumoLogo;

    /// <summary>World height of the logo before it drops.</summary>
    public float _startYLogo = 7f;

    /// <summary>World height of the logo at rest.</summary>
    public float _endYLogo = 2.27f;

    public float _timeMoveLogo = 0.5f;

    /// <summary>The play button's object; scene data.</summary>
    public SceneObject? button;

    /// <summary>The opening steps; scene data.</summary>
    public QueueNodes? queue;

    [NonSerialized]
    private Action? onQueueCompleted;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    /// <summary>Drops the logo; the play button shows when it lands.</summary>
    public void StartNode() =>
        Logo(nameof(StartNode)).TweenPositionY(_endYLogo, _timeMoveLogo).SetEase(Easing.Linear).OnComplete(OnLogoDropped);

    public void EndNode()
    {
    }

    /// <summary>Bound to the park button in the scene.</summary>
    public void GoToCarousel() => ShellSceneSwitch.To(Scenes.Carousels_v2, nameof(MenuController) + "." + nameof(GoToCarousel));

    /// <summary>For binding to a button in the scene: forgets everything saved.</summary>
    public void DeletePrefs() => Preferences.DeleteAll();

    protected override void OnCreate()
    {
        if (button != null)
            button.SetActive(false);
        RandomMusicPlayer.Init();
        RandomMusicPlayer.CheckScene();
        var logo = Logo(nameof(OnCreate));
        var position = logo.Position;
        logo.Position = position with { Y = _startYLogo };
        MapController.ResetScenario();
        onQueueCompleted = StartNode;
        if (queue != null)
            queue.OnCompleted += onQueueCompleted;
    }

    protected override void OnDisable()
    {
        if (queue != null)
            queue.OnCompleted -= onQueueCompleted;
    }

    private void OnLogoDropped()
    {
        if (button != null)
            button.SetActive(true);
        OnNodeCompleted?.Invoke();
    }

    private Transform Logo(string caller) =>
        lumoLogo != null ? lumoLogo : throw new InvalidOperationException("MenuController." + caller + " | lumoLogo == null");
}
