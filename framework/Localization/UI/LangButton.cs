using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Vorn.Localization;

/// <summary>
/// Shows the current language's flag, and optionally its caption, and follows language changes. Flags are
/// sprites named after their languages. With one language offered, the group of language controls hides.
/// </summary>
[RequiresComponent(typeof(Image))]
public sealed class LangButton : Component
{
    /// <summary>Flag sprites, each named like a language (in any case).</summary>
    public Sprite?[] lang_array = [];

    /// <summary>Groups the language controls; hidden when the project offers at most one language.</summary>
    public SceneObject? parentSettings;

    public Transform? toggles_parrent;

    /// <summary>A toggle with a <see cref="LangToggle"/>, copied once per language by <see cref="SpawnToggles"/>.</summary>
    public SceneObject? toggle_template;

    public Label? language_text;

    [NonSerialized]
    private Dictionary<Languages.Language, int>? lang_icons;

    [NonSerialized]
    private Image? img;

    [NonSerialized]
    private Action<Languages.Language>? onLanguage;

    /// <summary>The caption shown for a language, in that language.</summary>
    public static string GetLangText(Languages.Language lang) => lang switch
    {
        Languages.Language.Belarusian => "Мова: Беларуская",
        Languages.Language.Catalan => "Idioma: català",
        Languages.Language.Chinese => "语言中文",
        Languages.Language.Czech => "Jazyk: čeština",
        Languages.Language.Danish => "Sprog: dansk",
        Languages.Language.Dutch => "Taal: Nederlands",
        Languages.Language.Finnish => "Suomalainen",
        Languages.Language.French => "Langue: Française",
        Languages.Language.German => "Sprache: Deutsche",
        Languages.Language.Greek => "ελληνική γλώσσα",
        Languages.Language.Indonesian => "Bahasa: Indonesia",
        Languages.Language.Italian => "lingua italiana",
        Languages.Language.Japanese => "日本語",
        Languages.Language.Korean => "언어 한국어",
        Languages.Language.Norwegian => "Norsk språk",
        Languages.Language.Polish => "Język: Polski",
        Languages.Language.Portuguese => "Idioma: Portugues",
        Languages.Language.Romanian => "limba română",
        Languages.Language.Russian => "Язык: Русский",
        Languages.Language.Spanish => "Lengua: Española",
        Languages.Language.Turkish => "Dil Türkçe",
        Languages.Language.Ukrainian => "Мова: Українська",
        Languages.Language.Vietnamese => "Tiếng việt",
        Languages.Language.Hindi => "भाषा हिंदी",
        _ => "Language: " + lang,
    };

    public Image? GetButtonImage() => img;

    /// <summary>Maps each flag's language to its index; a later flag of one language replaces an earlier one.</summary>
    public void ParseIcons()
    {
        lang_icons = new Dictionary<Languages.Language, int>();
        for (var i = 0; i < lang_array.Length; i++)
        {
            var sprite = lang_array[i];
            if (sprite == null)
                continue;
            var lang = Utils.ToEnum(sprite.Name, Languages.Language.None);
            if (lang == Languages.Language.None)
                VornDebug.Localization.Error("Icon Key should be language name, but is: " + sprite.Name);
            else
                lang_icons[lang] = i;
        }
    }

    public Sprite? GetLangSprite(Languages.Language lang)
    {
        if (lang_icons is not null && lang_icons.TryGetValue(lang, out var index))
            return lang_array[index];
        VornDebug.Localization.Error("Language icon not found for name: " + lang);
        return null;
    }

    public void SetSprite(Languages.Language lang)
    {
        var sprite = GetLangSprite(lang);
        if (sprite != null && img != null)
            img.Sprite = sprite;
        if (language_text != null)
            language_text.Text = GetLangText(lang);
    }

    /// <summary>
    /// Replaces the toggles under <see cref="toggles_parrent"/> with one copy of the template per flag, in the
    /// toggle group there if any. A copy is set up while it is inactive, so its toggle sees its language when made.
    /// </summary>
    public void SpawnToggles()
    {
        if (toggles_parrent == null || toggle_template == null)
            return;
        if (lang_icons is null)
            ParseIcons();
        for (var i = toggles_parrent.ChildCount - 1; i >= 0; i--)
            Destroy(toggles_parrent.GetChild(i).SceneObject);
        var group = toggles_parrent.SceneObject.GetComponent<ToggleGroup>();
        var holder = new SceneObject("LangToggles");
        holder.SetActive(false);
        foreach (var (lang, index) in lang_icons!)
        {
            var copy = Instantiate(toggle_template, holder.Transform);
            copy.Name = lang.ToString();
            var toggle = copy.GetComponent<Toggle>();
            if (toggle != null)
            {
                if (toggle.TargetGraphic is Image flag)
                    flag.Sprite = lang_array[index];
                var choice = copy.GetComponent<LangToggle>();
                if (choice != null)
                    choice.lang = lang;
                toggle.Group = group;
            }

            copy.Transform.SetParent(toggles_parrent, false);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        Destroy(holder);
    }

    protected override void OnCreate()
    {
        if (Languages.available_languages.Length <= 1 && parentSettings != null)
            parentSettings.SetActive(false);
        img = GetComponent<Image>();
        onLanguage = SetSprite;
        ParseIcons();
    }

    protected override void OnEnable()
    {
        SetSprite(LocalizationManager.GetLanguage());
        LocalizationManager.OnLanguageLoaded += onLanguage;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= onLanguage;
}
