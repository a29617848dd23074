namespace Engine.Assets;

/// <summary>One asset listed in a bundle's manifest: its name, its kind ("text", "data", "sprite", …) and its file in the archive.</summary>
public sealed record BundleEntry(string Name, string Kind, string File);
