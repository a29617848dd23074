namespace Vorn.Linker;

/// <summary>The older home of the text-key component; it adds only the marker.</summary>
[Obsolete("Use Vorn.Localization.LanguageTextKey.")]
public sealed class LanguageTextKey : Vorn.Localization.LanguageTextKey
{
    public LinkerWarning lm = new();
}
