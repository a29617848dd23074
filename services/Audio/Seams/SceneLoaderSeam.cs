using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// Seam: the scene loader's screen-obscured and load-progress events and its loading flag, until the scene
/// loader is part of the framework. Whoever drives transitions raises them here.
/// </summary>
internal static class SceneLoaderSeam
{
    private static SafeEvent<Action>? screenObscured;

    static SceneLoaderSeam() => Runtime.Resetting += () =>
    {
        screenObscured = null;
        OnLoadProgressChange = null;
        loading = false;
    };

    internal static event Action OnScreenObscured
    {
        add => screenObscured += value;
        remove => screenObscured -= value;
    }

    internal static Action<float>? OnLoadProgressChange { get; set; }

    internal static bool loading { get; set; }

    internal static bool IsLoadingLevel() => loading;

    internal static void ScreenObscured() => screenObscured?.Invoke();

    internal static void ChangeLoadProgress(float progress) => OnLoadProgressChange?.Invoke(progress);
}
