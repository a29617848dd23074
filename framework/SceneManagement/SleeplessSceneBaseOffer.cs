using Engine.Platform;

namespace Vorn.SceneManagement;

/// <summary>
/// Keeps the screen awake in the listed scenes: at each change of scene the device's sleep time-out becomes
/// never-sleep for a listed target and one minute for any other. It never turns a transition aside.
/// </summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    /// <summary>The sleep time-out outside the listed scenes.</summary>
    private const int SleepSeconds = 60;

    public virtual int priority => 80;

    /// <summary>True keeps the screen awake everywhere, set once when the offers list is built.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList() is { } scenes && scenes.Contains(target_scene);

    public abstract ISet<string>? ScenesList();

    /// <summary>An offer that keeps the screen awake everywhere does so here and has nothing left to do.</summary>
    public virtual bool IsEmpty()
    {
        if (IsNeverSleepScreen())
        {
            SetSleepTimeout(true);
            return true;
        }

        return ScenesList() is not { Count: > 0 };
    }

    /// <summary>An offer whose list has emptied leaves the ordinary time-out behind as it goes.</summary>
    public virtual bool IsValid()
    {
        if (ScenesList() is { Count: > 0 })
            return true;
        SetSleepTimeout(false);
        return false;
    }

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
            SetSleepTimeout(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }

    public virtual string? OfferScene() => null;

    public static void SetSleepTimeout(bool neverSleep) =>
        DeviceScreen.SleepTimeout = neverSleep ? DeviceScreen.NeverSleep : SleepSeconds;
}
