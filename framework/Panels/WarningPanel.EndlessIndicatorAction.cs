using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.UI;

namespace Vorn;

public partial class WarningPanel
{
    /// <summary>Turns an endless indicator on; ignored while one runs or without an indicator.</summary>
    public WarningPanel SetEndlessProgress(bool with_rotation)
    {
        if (is_empty_template || endless_process_enabled || process_indicator is null)
            return this;
        process_indicator.SceneObject.SetActive(true);
        if (with_rotation && process_indicator.GetComponent<EndlessRotation>() is null)
            process_indicator.SceneObject.AddComponent<EndlessRotation>().speed = new Vector3(0f, 0f, -4f);
        StartRoutine(new EndlessIndicatorAction(process_indicator));
        endless_process_enabled = true;
        return this;
    }

    /// <summary>Stops the endless indicator and shows a fill from 0 to 1; a failure is logged and ignored.</summary>
    public WarningPanel SetProgress(float percent)
    {
        if (is_empty_template)
            return this;
        try
        {
            StopEndlessProgress();
            process_indicator!.SceneObject.SetActive(true);
            process_indicator.FillAmount = percent;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Warning Panel progress");
        }

        return this;
    }

    public WarningPanel HideProgressIndicator()
    {
        if (is_empty_template)
            return this;
        StopEndlessProgress();
        process_indicator?.SceneObject.SetActive(false);
        return this;
    }

    private void StopEndlessProgress()
    {
        if (process_indicator?.GetComponent<EndlessRotation>() is { } rotation)
            EngineObject.Destroy(rotation);
        StopAllRoutines();
        endless_process_enabled = false;
    }

    /// <summary>The panel was switched off by the stack, which ended its routines; the indicator starts again.</summary>
    private void RestartEndlessProgress()
    {
        if (process_indicator is not null)
            StartRoutine(new EndlessIndicatorAction(process_indicator));
    }

    /// <summary>Blinks the picture between full and a quarter for ever, one second each way, in real time.</summary>
    private void StartBlink(Image picture)
    {
        var from = picture.Color.A;
        var blink = new DoSmoothInstruction(from, from >= 1f ? 0.25f : 1f, 1f, alpha => picture.Color = picture.Color with { A = alpha })
            .SetUnscaleTime(true).SetLoop(-1, true);
        StartRoutine(blink);
    }

    /// <summary>
    /// Fills the indicator up over one second of real time and empties it over the next, for ever; at each end it
    /// turns over, so the ring seems to chase itself round.
    /// </summary>
    public sealed class EndlessIndicatorAction(Image fillImage) : IEnumerator
    {
        public readonly Image fillImage = fillImage;

        public object? Current => null;

        public bool MoveNext()
        {
            if (!EngineObject.IsAlive(fillImage))
                return false;
            var fill = PingPong(GameTime.RealTime);
            fillImage.FillAmount = fill;
            if (fill < 0.01f || fill > 0.99f)
            {
                var scale = fillImage.Transform.LocalScale;
                fillImage.Transform.LocalScale = new Vector3(-scale.X, 1f, 1f);
            }

            return true;
        }

        public void Reset()
        {
        }

        private static float PingPong(float time)
        {
            var phase = time % 2f;
            return phase <= 1f ? phase : 2f - phase;
        }
    }
}
