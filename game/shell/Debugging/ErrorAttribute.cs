/// <summary>A help box drawn as error.</summary>
public sealed class ErrorAttribute(string title) : HelpBoxAttribute(title);
