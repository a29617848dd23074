namespace Engine.Platform.Android;

/// <summary>java.util.Locale: the default locale and the US locale, and each one's language name in English.</summary>
public sealed class LocaleStandIn() : AndroidStandIn(Name)
{
    public const string Name = "java.util.Locale";

    /// <summary>The English name of the default locale's language, as getDisplayLanguage(Locale.US) answers it.</summary>
    public string DefaultLanguage { get; set; } = "English";

    public override object? CallStatic(string method, object?[] arguments) =>
        method == "getDefault" && arguments.Length == 0 ? new AndroidObject(this, ClassName, DefaultLanguage) : throw Missing(method, arguments);

    public override object? GetStatic(string field) => field == "US" ? new AndroidObject(this, ClassName, "English") : base.GetStatic(field);

    public override object? Call(AndroidObject target, string method, object?[] arguments)
    {
        // Language names are only known in English, whatever locale they are asked in.
        if (method == "getDisplayLanguage" && (arguments.Length == 0 || Takes(arguments, typeof(AndroidObject))))
            return target.State as string ?? string.Empty;
        throw Missing(method, arguments);
    }
}
