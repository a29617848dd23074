using Engine.Host;
using Vorn.Audio;

namespace Game.Tests.Shopping;

/// <summary>Steps the host and notes, in order, each time one of the watched sounds starts to play, as a voice or an effect.</summary>
public sealed class Earshot(HeadlessHost host, params string[] watched)
{
    private readonly HashSet<string> playing = new();

    public List<string> Heard { get; } = new();

    public void StepUntil(Func<bool> condition, int limit, string awaited) =>
        host.StepUntil(() =>
        {
            Listen();
            return condition();
        }, limit, awaited);

    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Listen();
        }
    }

    private void Listen()
    {
        foreach (var name in watched)
        {
            if (AudioController.IsSoundPlaying(name, StreamGroup.VOICE) || AudioController.IsSoundPlaying(name, StreamGroup.FX))
            {
                if (playing.Add(name))
                    Heard.Add(name);
            }
            else
            {
                playing.Remove(name);
            }
        }
    }
}
