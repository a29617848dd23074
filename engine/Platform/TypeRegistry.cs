using System.Reflection;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Finds the game's classes and static methods marked with an attribute, for code that collects its parts by
/// marking them (scene offers, developer-menu extensions). The game's assemblies are those the app names, or
/// else every loaded assembly that references the engine, and the engine itself.
/// </summary>
public static class TypeRegistry
{
    private static readonly Dictionary<Type, Type[]> MarkedTypes = new();
    private static IReadOnlyList<Assembly>? assemblies;
    private static Type[]? allTypes;

    public static IReadOnlyList<Assembly> Assemblies
    {
        get => assemblies ?? LoadedGameAssemblies();
        set
        {
            assemblies = [.. value];
            Forget();
        }
    }

    /// <summary>Concrete classes carrying the attribute, ordered by full name.</summary>
    public static IReadOnlyList<Type> TypesMarkedWith<TAttribute>() where TAttribute : Attribute
    {
        lock (MarkedTypes)
        {
            if (assemblies is not null && MarkedTypes.TryGetValue(typeof(TAttribute), out var known))
                return known;
            var found = new List<Type>();
            foreach (var type in AllTypes())
            {
                if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && type.IsDefined(typeof(TAttribute), false))
                    found.Add(type);
            }

            found.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
            Type[] result = [.. found];
            if (assemblies is not null)
                MarkedTypes[typeof(TAttribute)] = result;
            return result;
        }
    }

    /// <summary>One new instance of each marked class, made with its parameterless constructor; a class that cannot be made is logged and skipped.</summary>
    public static List<object> CreateMarked<TAttribute>() where TAttribute : Attribute
    {
        var made = new List<object>();
        foreach (var type in TypesMarkedWith<TAttribute>())
        {
            try
            {
                made.Add(Activator.CreateInstance(type, true)!);
            }
            catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException or TypeLoadException)
            {
                var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                Log.Error("TypeRegistry | " + type.FullName + " could not be created: " + cause.GetType().Name + " - " + cause.Message);
            }
        }

        return made;
    }

    /// <summary>Static methods (public or not) carrying the attribute, with it, ordered by type then method name.</summary>
    public static List<(MethodInfo Method, TAttribute Attribute)> StaticMethodsMarkedWith<TAttribute>() where TAttribute : Attribute
    {
        var found = new List<(MethodInfo, TAttribute)>();
        foreach (var type in AllTypes())
        {
            MethodInfo[] methods;
            try
            {
                methods = type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException)
            {
                Log.Warning("TypeRegistry | the methods of " + type.FullName + " could not be read: " + e.Message);
                continue;
            }

            Array.Sort(methods, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
            foreach (var method in methods)
            {
                var mark = method.GetCustomAttribute<TAttribute>(false);
                if (mark is not null)
                    found.Add((method, mark));
            }
        }

        return found;
    }

    private static IEnumerable<Type> AllTypes()
    {
        lock (MarkedTypes)
        {
            // Without a named list, assemblies may still be loading, so nothing is kept.
            if (allTypes is not null && assemblies is not null)
                return allTypes;
            var types = new List<Type>();
            foreach (var assembly in Assemblies)
            {
                try
                {
                    types.AddRange(assembly.GetTypes());
                }
                catch (ReflectionTypeLoadException e)
                {
                    Log.Warning("TypeRegistry | some types of " + assembly.GetName().Name + " could not be loaded; the rest are used: " + e.LoaderExceptions.FirstOrDefault()?.Message);
                    foreach (var type in e.Types)
                    {
                        if (type is not null)
                            types.Add(type);
                    }
                }
            }

            types.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
            Type[] result = [.. types];
            if (assemblies is not null)
                allTypes = result;
            return result;
        }
    }

    private static List<Assembly> LoadedGameAssemblies()
    {
        var engine = typeof(TypeRegistry).Assembly;
        var engineName = engine.GetName().Name;
        var found = new List<Assembly> { engine };
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly == engine || assembly.IsDynamic)
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name == engineName)
                {
                    found.Add(assembly);
                    break;
                }
            }
        }

        return found;
    }

    private static void Forget()
    {
        lock (MarkedTypes)
        {
            MarkedTypes.Clear();
            allTypes = null;
        }
    }
}
