using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Host;

/// <summary>
/// What a test does as a player would: wait for something, tap, drag, press keys, hold. Every pointer and key
/// step takes its frames itself, so a test reads as the list of things the player does.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>Frames a wait allows by default: 20 seconds at 60 frames a second.</summary>
    public const int DefaultStepLimit = 1200;

    /// <summary>Steps frames until the condition holds; the frames it took. Fails naming what was awaited and the open scene.</summary>
    public int StepUntil(Func<bool> condition, int limit = DefaultStepLimit, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;
            Step();
        }

        throw new TimeoutException("StepUntil | not within " + limit + " frames: " + awaited + " | active scene = " + (SceneDirector.ActiveScene?.Name ?? "none"));
    }

    /// <summary>Steps until the named scene is the active one.</summary>
    public int StepUntilScene(string name, int limit = DefaultStepLimit) =>
        StepUntil(() => SceneDirector.ActiveScene?.Name == name, limit, "the scene " + name + " is active");

    /// <summary>Steps enough frames to cover the given seconds, with pointers and keys left as they are.</summary>
    public void HoldFor(float seconds) => StepSeconds(seconds);

    /// <summary>A press and a release at a screen point (pixels from the lower left), a frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        InputInjection.Press(screenPoint);
        Step();
        InputInjection.Release(screenPoint);
        Step();
    }

    /// <summary>A tap on a world point, as the main camera shows it.</summary>
    public void Tap(Vector3 worldPoint) => Tap(ToScreen(worldPoint));

    /// <summary>A tap on the middle of a rectangle on a canvas.</summary>
    public void Tap(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Tap(rect.LocalToScreen(rect.Rect.Center));
    }

    /// <summary>A press at one screen point, a move to the other over the given frames, and a release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        InputInjection.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            InputInjection.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        InputInjection.Release(to);
        Step();
    }

    /// <summary>A drag between world points, as the main camera shows them.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 10) => Drag(ToScreen(from), ToScreen(to), frames);

    /// <summary>Puts a key down and steps a frame; it stays down until <see cref="Release"/>.</summary>
    public void Press(Key key)
    {
        InputInjection.KeyDown(key);
        Step();
    }

    /// <summary>Lets a key go and steps a frame.</summary>
    public void Release(Key key)
    {
        InputInjection.KeyUp(key);
        Step();
    }

    private static Vector2 ToScreen(Vector3 worldPoint)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("HeadlessHost.ToScreen | a world point needs a main camera to be seen through");
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
