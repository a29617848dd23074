using System.Reflection;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Finds and runs the start-up hooks of the given assemblies; a failing hook is logged and the rest still run.</summary>
public static class StartupHooks
{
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
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var hook = method.GetCustomAttribute<StartupHookAttribute>();
                    if (hook is null || hook.Phase != phase)
                        continue;
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    {
                        Log.Error("StartupHooks | a start-up hook must be static and parameterless | method = " + type.Name + "." + method.Name);
                        continue;
                    }

                    found.Add(method);
                }
            }
        }

        return found;
    }
}
