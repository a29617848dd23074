using Engine.Platform;

namespace Vorn;

public static partial class Utils
{
    /// <summary>The code module that holds the game's own types.</summary>
    public const string GameAssemblyName = "Game";

    /// <summary>False: the game never runs inside an editor.</summary>
    public static bool isEditor => AppInfo.IsEditor;

    public static RuntimePlatform GetTargetPlatform() => AppInfo.Platform;

    /// <summary>The application identifier; one identifier serves every platform.</summary>
    public static string GetApplicationBundle(RuntimePlatform platform) => AppInfo.Identifier;

    /// <summary>
    /// A new record of <typeparamref name="T"/> with its defaults. With <paramref name="askCreateAsset"/> and a file
    /// already at the path, replacing it would need a confirmation that only an editor can give, so the answer is null.
    /// </summary>
    public static T? CreateScriptableAsset<T>(string path, bool askCreateAsset)
        where T : class, new()
    {
        if (askCreateAsset && File.Exists(path))
            return null;
        return new T();
    }

    /// <summary>A record of the named type of the game's code module, as <typeparamref name="T"/>.</summary>
    public static T CreateScriptableAsset<T>(string path, string typeName)
        where T : class, new() =>
        CreateScriptableAssetWithType<T>(path, typeName + ", " + GameAssemblyName);

    /// <summary>A record of the type named by its assembly-qualified name; on any failure a record of <typeparamref name="T"/> itself.</summary>
    public static T CreateScriptableAssetWithType<T>(string path, string fullTypeName)
        where T : class, new()
    {
        try
        {
            var type = Type.GetType(fullTypeName, true)!;
            if (!typeof(T).IsAssignableFrom(type))
                throw new InvalidCastException(type.FullName + " is not a " + typeof(T).FullName);
            return (T)Activator.CreateInstance(type)!;
        }
        catch (Exception e)
        {
            LogException(e, "CreateScriptableAsset " + path);
            return new T();
        }
    }
}
