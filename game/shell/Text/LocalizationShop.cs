namespace Vorn.Localization;

/// <summary>
/// A rich-text label's key; a key no table has keeps the text the label was given in the scene, in every language.
/// It is the text-key component under the name the shop's labels carry.
/// </summary>
public sealed class LocalizationShop : LanguageTextKey;
