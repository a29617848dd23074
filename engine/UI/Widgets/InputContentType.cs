namespace Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any character.</summary>
    Standard,

    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits only, shown as asterisks.</summary>
    Pin,
}
