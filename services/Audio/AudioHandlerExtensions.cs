/*
 * Forwards StreamGroup values to a play request's group option or to the controller's group
 * lookup.
 */
namespace Vorn.Audio;

public static class AudioHandlerExtensions
{
    public static AudioHandler Group(AudioHandler handler, StreamGroup group) => handler.Group(group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group(group);

    /// <summary>
    /// Throws ArgumentOutOfRangeException when the value has no group in the project settings.
    /// </summary>
    public static AudioStreamContainer Container(this StreamGroup group) => AudioControllerBase.GetGroup(group);
}
