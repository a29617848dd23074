namespace Engine.Animation;

/// <summary>
/// Where a clip's keys go: an object found by a path of names below the animator's object ("" is the object
/// itself, "Panel/Title" a grandchild), one of its components by type name (a base type's name matches too;
/// "SceneObject" is the object itself), and a field or property of it by exact name.
/// </summary>
public sealed record PropertyBinding(string Path, string Component, string Member)
{
    public const string SceneObjectComponent = "SceneObject";

    /// <summary>The object's active flag, keyed as 0 or 1.</summary>
    public static PropertyBinding Active(string path = "") => new(path, SceneObjectComponent, "Active");

    public static PropertyBinding Of<T>(string path, string member) => new(path, typeof(T).Name, member);

    public override string ToString() => (Path.Length == 0 ? "." : Path) + ":" + Component + "." + Member;
}
