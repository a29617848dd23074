namespace Engine.Serialization;

/// <summary>Saves a non-public field with the record; public fields are saved unless marked <see cref="NonSerializedAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveFieldAttribute : Attribute;
