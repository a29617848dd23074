using System.Reflection;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Finds and runs the start-up hooks of the given assemblies; a failing hook is logged and the rest still run.
/// Reading every type's static methods and their attributes is the start's slowest reflection, so each assembly
/// is read once, for every phase, and may be read ahead on a worker while the window opens.
/// </summary>
public static class StartupHooks
{
    private static readonly Dictionary<Assembly, List<(MethodInfo Method, StartupPhase Phase)>> Read = new();

    public static void Run(StartupPhase phase, IEnumerable<Assembly> assemblies)
    {
        foreach (var method in Find(phase, assemblies))
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e);
            }
        }
    }

    public static List<MethodInfo> Find(StartupPhase phase, IEnumerable<Assembly> assemblies)
    {
        var found = new List<MethodInfo>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var (method, hookPhase) in Hooks(assembly))
            {
                if (hookPhase != phase)
                    continue;
                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                {
                    Log.Error("StartupHooks | a start-up hook must be static and parameterless | method = " + method.DeclaringType?.Name + "." + method.Name);
                    continue;
                }

                found.Add(method);
            }
        }

        return found;
    }

    /// <summary>Reads the assemblies' hooks now, so that finding them later costs nothing; safe on any thread.</summary>
    public static void ReadAhead(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            Hooks(assembly);
    }

    private static List<(MethodInfo Method, StartupPhase Phase)> Hooks(Assembly assembly)
    {
        lock (Read)
        {
            if (Read.TryGetValue(assembly, out var known))
                return known;
            var hooks = new List<(MethodInfo, StartupPhase)>();
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.GetCustomAttribute<StartupHookAttribute>() is { } hook)
                        hooks.Add((method, hook.Phase));
                }
            }

            Read[assembly] = hooks;
            return hooks;
        }
    }
}
