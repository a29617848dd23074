/*
 * Runs the game on its real content folder and not on files made by the test. It starts up, enters
 * the first scene and then switches through the offered languages to collect two menu texts from
 * each.
 */
using Engine.Assets;
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Localization;

/// <summary>The game's own content: its settings choose a table format the loader takes, and every offered language has its texts.</summary>
public class ShippedContentTests : LoaderTest
{
    public ShippedContentTests()
    {
        AppInfo.DeviceLanguage = "English";
        // Climbs from the test binaries towards the drive root and looks for the solution file.
        // The loop does not stop at a match, so the outermost folder that has one wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                Content.Root = Path.Combine(dir.FullName, "content");
        }
    }

    [Fact]
    public void Every_offered_language_has_the_menu_texts_and_the_click_sound_is_shared()
    {
        StartIn("InitScene");
        Host.Step();
        FinishTransition();

        Assert.Contains(VornSettings.settings.locale_text_format, new[] { TextFormat.JsonSingleRoot, TextFormat.JsonSeveralRoot, TextFormat.XmlSingleRoot, TextFormat.XmlSeveralRoot });
        Assert.Equal([Languages.Language.English, Languages.Language.Russian], Languages.available_languages);
        var texts = new List<string>();
        foreach (var lang in Languages.available_languages)
        {
            Languages.SetLanguage(lang);
            // A missing table would load the main language's instead, and this would then differ.
            Assert.Equal(lang, LocalizationManager.loaded_text_lang);
            foreach (var key in new[] { "play_btn", "quit_dialogue" })
                texts.Add(LocalizationManager.GetString(key, string.Empty));
        }

        Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text) || text == LocalizationText.empty));
        // Two keys in two languages give four texts, which must all differ, so an untranslated
        // copy fails here.
        Assert.Equal(texts.Count, texts.Distinct().Count());
        Assert.NotNull(LocalizationManager.GetSound(VornSettings.settings.click_btn_sound));
        Assert.Empty(Problems);
    }
}
