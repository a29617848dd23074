using System.Reflection;
using Engine.Scenes;
using Vorn.Localization;

namespace WobboTown;

/// <summary>
/// While the window opens (the windowing and GPU libraries hold the main thread for about a fifth of a second),
/// workers make what the start would otherwise make on the main thread later: the clips of the shared sounds and of
/// the start's language, and what the start looks up by reflection (the start-up hooks among every game type's
/// static methods, and the scene offers), each kept for its first use.
/// </summary>
internal static class StartReadAhead
{
    public static void Begin(IReadOnlyList<Assembly> assemblies)
    {
        LocalizationResources.ReadAhead();
        _ = Task.Run(() => Read(assemblies));
    }

    private static void Read(IReadOnlyList<Assembly> assemblies)
    {
        try
        {
            StartupHooks.ReadAhead(assemblies);
            Engine.Platform.TypeRegistry.TypesMarkedWith<Vorn.InitializeSceneOfferAttribute>();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException)
        {
            // Only a head start: the main thread's own look-ups meet the same fault and report it.
        }
    }
}
