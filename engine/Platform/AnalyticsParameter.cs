using System.Globalization;

namespace Engine.Platform;

/// <summary>One typed parameter of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string? text, long integer, double number, AnalyticsValueKind kind)
    {
        Name = name;
        Text = text;
        Integer = integer;
        Number = number;
        Kind = kind;
    }

    public string Name { get; }

    public AnalyticsValueKind Kind { get; }

    public string? Text { get; }

    public long Integer { get; }

    public double Number { get; }

    /// <summary>The value as boxed for reading: a string, a long or a double.</summary>
    public object Value => Kind switch
    {
        AnalyticsValueKind.Integer => Integer,
        AnalyticsValueKind.Number => Number,
        _ => Text ?? string.Empty,
    };

    public static AnalyticsParameter Of(string name, string value) => new(name, value, 0, 0, AnalyticsValueKind.Text);

    public static AnalyticsParameter Of(string name, long value) => new(name, null, value, 0, AnalyticsValueKind.Integer);

    public static AnalyticsParameter Of(string name, double value) => new(name, null, 0, value, AnalyticsValueKind.Number);

    /// <summary>Texts, whole numbers and floating numbers keep their kind; anything else goes as its invariant text.</summary>
    public static AnalyticsParameter FromValue(string name, object? value) => value switch
    {
        string text => Of(name, text),
        int or long or short or byte or sbyte or ushort or uint => Of(name, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float or double => Of(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        null => Of(name, string.Empty),
        _ => Of(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty),
    };

    public override string ToString() => Name + "=" + Kind switch
    {
        AnalyticsValueKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Number => Number.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };
}
