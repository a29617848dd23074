/*
 * Holds the tuning values of one audio group and names the fixed group indexes.
 */
using System.Globalization;

namespace Vorn;

/// <summary>How one audio group behaves; the settings hold one per group index.</summary>
public struct AudioGroupSettings
{
    /// <summary>
    /// These are positions in the settings' audio_groups array, whose third default, new(true,
    /// true, 0.3f), is thus the music group; reorder both together.
    /// </summary>
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public bool isMusicLike;
    public bool isSoloGroup;
    public float volume_multiplier;

    public AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
    {
        this.isMusicLike = isMusicLike;
        this.isSoloGroup = isSoloGroup;
        this.volume_multiplier = volume_multiplier;
    }

    /// <summary>
    /// Index 3 gives "Id 3".
    /// </summary>
    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => "FX",
        VOICE => "VOICE",
        MUSIC => "MUSIC",
        _ => "Id " + index.ToString(CultureInfo.InvariantCulture),
    };
}
