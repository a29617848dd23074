using System.Reflection;
using Vorn.Localization;

namespace WobboTown;

/// <summary>
/// While the window opens (the windowing and GPU libraries hold the main thread for about a fifth of a second),
/// workers make what the start would otherwise make on the main thread later: the clips of the shared sounds and of
/// the start's language, and what the start looks up by reflection (every game type with its static methods, among
/// which the start-up hooks are found, and the scene offers). The runtime keeps what it has read, so the main
/// thread's own look-ups find it ready.
/// </summary>
internal static class StartReadAhead
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Begin(IReadOnlyList<Assembly> assemblies)
    {
        LocalizationResources.ReadAhead();
        _ = Task.Run(() => Read(assemblies));
    }

    private static void Read(IReadOnlyList<Assembly> assemblies)
    {
        try
        {
            foreach (var assembly in assemblies)
            {
                foreach (var type in assembly.GetTypes())
                    type.GetMethods(StaticMethods);
            }

            Engine.Platform.TypeRegistry.TypesMarkedWith<Vorn.InitializeSceneOfferAttribute>();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException)
        {
            // Only a head start: the main thread's own look-ups meet the same fault and report it.
        }
    }
}
