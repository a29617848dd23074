/// <summary>A help box drawn as info.</summary>
public sealed class InfoAttribute(string title) : HelpBoxAttribute(title);
