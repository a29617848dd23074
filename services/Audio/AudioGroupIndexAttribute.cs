namespace Vorn.Audio;

/// <summary>Marks an integer field as the index of an audio group of the project settings.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AudioGroupIndexAttribute : Attribute;
