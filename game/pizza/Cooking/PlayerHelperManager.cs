using Engine.Core;
using Game.Scripts.Tovel;
using Vorn_Tutorials;

namespace Game.Scripts.Cooking;

/// <summary>
/// The cooking steps' hint hub: the one voice queue, the finger hint now playing, and the step whose idle timer
/// the child's activity restarts. It lives as long as the application; the step it points at stays after the scene is left.
/// </summary>
public static class PlayerHelperManager
{
    private static IHelperItem? _currentHelperItem;
    private static FingerTutorial? _fingerTutorial;
    private static TutorialPrimitiveBase[] _fingerPrimitives = [];

    static PlayerHelperManager()
    {
        VoiceController = new VoiceController();
        PlayerActivity.Subscribe(OnPlayerActive);
        WorldState.Resetting += () =>
        {
            VoiceController = new VoiceController();
            _currentHelperItem = null;
            _fingerTutorial = null;
            _fingerPrimitives = [];
            PlayerActivity.Subscribe(OnPlayerActive);
        };
    }

    public static VoiceController VoiceController { get; private set; }

    public static IHelperItem? CurrentHelperItem => _currentHelperItem;

    public static bool IsFingerShown => _fingerTutorial is not null;

    public static void SetCurrentHelperItem(IHelperItem item) => _currentHelperItem = item;

    /// <summary>Plays the gestures one after another with one finger, the whole run <paramref name="loops"/> times (at least once).</summary>
    public static void ShowFinger(TutorialPrimitiveBase[] primitives, int loops)
    {
        ArgumentNullException.ThrowIfNull(primitives);
        if (FingerManager.fingerTemplate is null)
            FingerManager.Init();
        HideFinger();
        _fingerPrimitives = primitives;
        _fingerTutorial = new FingerTutorial(primitives).SetLoops(loops);
        _fingerTutorial.Play();
    }

    public static void HideFinger()
    {
        _fingerTutorial?.Stop();
        _fingerTutorial = null;
        foreach (var primitive in _fingerPrimitives)
            primitive.Kill();
        _fingerPrimitives = [];
    }

    private static void OnPlayerActive()
    {
        _currentHelperItem?.OnRestoreHelper();
        HideFinger();
    }
}
