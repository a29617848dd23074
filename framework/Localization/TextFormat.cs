namespace Vorn.Localization;

/// <summary>How the text tables are written; single-root and several-root forms of one notation read alike.</summary>
public enum TextFormat : byte
{
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
