namespace Vorn.Audio;

/// <summary>The audio group of a sound request; the values are the group indexes of the project settings.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}
