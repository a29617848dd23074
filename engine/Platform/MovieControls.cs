/*
 * Chooses whether a movie's controls show; MoviePlayer.PlayFullScreen defaults to Hidden.
 */
namespace Engine.Platform;

public enum MovieControls
{
    Shown,
    Hidden,
}
