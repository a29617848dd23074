/*
 * Queues voices in a VoiceController, steps the host and counts which silent clips are playing on
 * the voice stream. The clips last half a second, so a step of 0.6 seconds carries the queue just
 * past one voice.
 */
using Game.Scripts.Cooking;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Pizza;

/// <summary>The cooking steps' voice queue: one voice at a time, in the order asked.</summary>
public sealed class VoiceControllerTests : GameTest
{
    /// <summary>
    /// The test runner builds a new instance for each test, so every test starts with an empty
    /// queue.
    /// </summary>
    private readonly VoiceController voices = new();

    public VoiceControllerTests() => SilentSounds.Add(ContentFolder, 0.5f, "hp-59", "hp-69");

    private static int Playing(string name) => SilentSounds.Playing(StreamGroup.VOICE, name);

    [Fact]
    public void Two_voices_asked_in_a_row_play_one_after_the_other()
    {
        voices.PlayVoice("hp-59");
        voices.PlayVoice("hp-69");
        Host.Step();
        Assert.Equal((1, 0), (Playing("hp-59"), Playing("hp-69")));

        Host.StepSeconds(0.6f);

        Assert.Equal((0, 1), (Playing("hp-59"), Playing("hp-69")));
    }

    [Fact]
    public void Stopping_drops_the_waiting_voices()
    {
        voices.PlayVoice("hp-59");
        voices.PlayVoice("hp-69");
        Host.Step();

        voices.StopPlaying();
        Host.StepSeconds(0.8f);

        Assert.Equal((0, 0), (Playing("hp-59"), Playing("hp-69")));
        Assert.Equal(0, voices.Waiting);
    }

    /// <summary>
    /// At 0.6 seconds hp-69 must already be playing, so the empty entry takes no turn of its own,
    /// and it logs nothing.
    /// </summary>
    [Fact]
    public void An_empty_id_is_skipped_and_the_next_voice_plays_at_once()
    {
        voices.PlayVoice("hp-59");
        voices.PlayVoice(string.Empty);
        voices.PlayVoice("hp-69");
        Host.StepSeconds(0.6f);

        Assert.Equal(1, Playing("hp-69"));
        Assert.Empty(Problems);
    }
}
