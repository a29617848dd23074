using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Vorn.Utility;

/// <summary>
/// A small code-built window that asks for a numeric access code before a guarded screen opens: the right code
/// closes it (when asked) and raises <see cref="OnSuccess"/> with the scene to go back to; cancel goes back to that
/// scene, or with none only closes. The code to match is the caller's, read from the project settings.
/// </summary>
public class AccessGateWindow : CanvasConstructor
{
    public const string ContainerName = "AccessGate";

    public readonly InputField passwordInput;
    public readonly string targetValue;
    public readonly bool destroyWindowOnSuccses;
    public readonly string returnToSceneOnCancel;

    private event Action<string>? success;

    public AccessGateWindow(string password, Action<string>? OnSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
        : base(ContainerName, CreateSimpleCanvas())
    {
        targetValue = password ?? string.Empty;
        success = OnSuccess;
        returnToSceneOnCancel = sceneOnCancel ?? string.Empty;
        this.destroyWindowOnSuccses = destroyWindowOnSuccses;

        baseTran.AnchorMin = new Vector2(0.2f, 0.25f);
        baseTran.AnchorMax = new Vector2(0.8f, 0.65f);
        baseObject.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        passwordInput = AddInputField(baseTran);
        passwordInput.ContentType = InputContentType.Pin;
        AddButton(baseTran, "Enter", CheckValidPassword);
        AddButton(baseTran, "Cancel", CancelGate);
    }

    public event Action<string> OnSuccess
    {
        add => success += value;
        remove => success -= value;
    }

    /// <summary>The "Enter" button: a wrong code leaves the window as it is.</summary>
    public void CheckValidPassword()
    {
        if (success is null || !string.Equals(passwordInput.Text, targetValue, StringComparison.Ordinal))
            return;
        if (destroyWindowOnSuccses)
            DestroyWindow();
        success(returnToSceneOnCancel);
    }

    /// <summary>The "Cancel" button: back to the scene left, straight through the engine, or only closing.</summary>
    public void CancelGate()
    {
        if (returnToSceneOnCancel.Length == 0)
            DestroyWindow();
        else
            SceneDirector.LoadScene(returnToSceneOnCancel);
    }

    [Obsolete("Use CancelGate.")]
    public void LoadFirstScene() => CancelGate();

    /// <summary>Removes the canvas that holds the window.</summary>
    public void DestroyWindow()
    {
        if (baseTran.Parent is { } canvas)
            EngineObject.Destroy(canvas.SceneObject);
    }
}
