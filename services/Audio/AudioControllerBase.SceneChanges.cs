using Vorn.SceneManagement;

namespace Vorn.Audio;

public abstract partial class AudioControllerBase
{
    private static readonly Action ScreenObscuredHandler = OnScreenObscured;
    private static readonly Action<float> LoadProgressHandler = OnLoadProgress;

    private static bool valid_play;

    /// <summary>
    /// Whether a new sound may start. From the moment a transition covers the screen until the next scene is
    /// more than half loaded, sounds are refused; with no scene loading they are always allowed.
    /// </summary>
    public static bool IsValidPlay()
    {
        _ = groups;
        if (!valid_play && !SceneLoaderBase.IsLoadingLevel())
            valid_play = true;
        return valid_play;
    }

    /// <summary>Switches the automatic release of non-music sounds when a transition covers the screen (on by default).</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        _ = groups;
        SceneLoaderBase.OnScreenObscured -= ScreenObscuredHandler;
        if (enabled)
            SceneLoaderBase.OnScreenObscured += ScreenObscuredHandler;
    }

    private static void HookSceneChanges()
    {
        ReleaseOnChangeScene(true);
        SceneLoaderBase.OnLoadProgressChange -= LoadProgressHandler;
        SceneLoaderBase.OnLoadProgressChange += LoadProgressHandler;
    }

    private static void OnScreenObscured()
    {
        ReleaseLeaveMusic();
        valid_play = false;
    }

    private static void OnLoadProgress(float progress) => valid_play = progress > 0.5f;
}
