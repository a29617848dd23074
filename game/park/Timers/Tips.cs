using Engine.Core;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>Prompts for an idle child: a rider asks to be touched, or Hippo says a line that invites a tap.</summary>
public static class Tips
{
    public static readonly string[] uvPhrase = ["uv-hp-96", "uv-hp-97", "uv-hp-98", "uv-hp-118"];

    /// <summary>Picks one figure; one already seated on a ride lets this prompt pass.</summary>
    public static void PlayTouchMe(IReadOnlyList<Character> characters)
    {
        if (characters.Count == 0)
            return;
        var character = characters[GameRandom.Range(0, characters.Count)];
        if (!character.inCarousel)
            character.TouchMe();
    }

    public static void PlaySoundTips() =>
        AudioController.PlaySound(uvPhrase[GameRandom.Range(0, uvPhrase.Length)], StreamGroup.VOICE, 1f, false);
}
