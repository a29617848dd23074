using System.Collections;
using System.Reflection;

namespace Vorn.DeveloperMenu;

/// <summary>
/// Makes every audio group follow the game's time scale, for the test overlay's slider. The groups are reached
/// by name, so the menu works in a build without the audio library; then nothing happens.
/// </summary>
public static class AudioCoreBridge
{
    public const string ControllerTypeName = "Vorn.Audio.AudioControllerBase, Services";
    public const string GroupsMemberName = "groups";
    public const string ContainerTypeName = "Vorn.Audio.AudioStreamContainer, Services";
    public const string HandleTimeScaleName = "HandleTimeScale";

    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        try
        {
            var controller = Type.GetType(ControllerTypeName, false);
            var groups = controller?.GetProperty(GroupsMemberName, BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
                ?? controller?.GetField(GroupsMemberName, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);
            var flag = Type.GetType(ContainerTypeName, false)?.GetProperty(HandleTimeScaleName, BindingFlags.Public | BindingFlags.Instance);
            if (groups is not IEnumerable all || flag is null)
                return;
            foreach (var group in all)
                flag.SetValue(group, handle);
        }
        catch (Exception e) when (e is TargetInvocationException or ArgumentException or MemberAccessException or TypeLoadException
                                      or FileLoadException or BadImageFormatException or AmbiguousMatchException)
        {
            // A missing or different audio library only means the sounds keep their pitch.
        }
    }
}
