/// <summary>A help box drawn as warning.</summary>
public sealed class WarningAttribute(string title) : HelpBoxAttribute(title);
