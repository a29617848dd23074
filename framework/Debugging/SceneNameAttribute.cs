namespace Vorn;

/// <summary>Marks a text field that holds a scene name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute
{
}
