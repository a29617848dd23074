/*
 * Follows a language's text table from its source to GetString: the cache file, a download, or a
 * table shipped in the content folder. Settings choose the format and the path, and requests go to
 * a local server that answers from the served map. The first scene waits for the table, so tests
 * write settings, files and replies before StartIn and then step the host until the scene or a log
 * line appears. When a source fails, the main language's table is tried, while the chosen language
 * stays as it was.
 */
using System.Collections.Concurrent;
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;
using Vorn.SceneManagement;
using static Vorn.Localization.Languages.Language;

namespace Framework.Tests.Localization;

public class TextLoadingTests : LocalizationTest
{
    private const string Site = "https://texts.example/";
    private const string Remote = Site + "texts/";
    private const string EnglishJson = "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Play!\"}]}";
    private const string RussianJson = "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Играть!\"}]}";
    /// <summary>
    /// Format 1 asks for json. The address is the prefix, the lower-case language name, the empty
    /// postfix and the extension, so English ends in "texts/english.json".
    /// </summary>
    private const string RemoteSettings = "{ \"locale_text_format\": 1, \"localized_text_path\": { \"prefix\": \"" + Remote + "\", \"postfix\": \"\" } }";
    private const string LocalSettings = "{ \"locale_text_format\": 1, \"localized_text_path\": { \"prefix\": \"LanguageText/Text/\", \"postfix\": \"\" } }";

    /// <summary>
    /// Replies by request path. The server looks a path up when it is asked, so tests can add
    /// entries after the constructor has run, and a path without one gets a 404.
    /// </summary>
    private readonly ConcurrentDictionary<string, LocalHttpServer.Reply> served = new();
    private readonly LocalHttpServer server;
    /// <summary>
    /// The addresses as the loader asked for them, noted before they are turned to the local
    /// server.
    /// </summary>
    private readonly List<string> requested = [];

    public TextLoadingTests()
    {
        // The version is part of the cache file's name: English is kept as "english2.5.1.t".
        AppInfo.Version = "2.5.1";
        server = new LocalHttpServer(path => served.TryGetValue(path, out var reply) ? reply : LocalHttpServer.Reply.Text(404, "no such table"));
        LoadableLangText.CreateRequest = url =>
        {
            requested.Add(url);
            // Cuts off the site part and puts the rest behind the local root. The rest,
            // "texts/english.json", has no leading slash, so the root has to end in one to match
            // the keys in served.
            return WebRequest.Get(url.StartsWith(Site, StringComparison.Ordinal) ? server.Root + url[Site.Length..] : url);
        };
    }

    public override void Dispose()
    {
        // The base class is torn down first, while the server is still there to answer.
        base.Dispose();
        server.Dispose();
    }

    /// <summary>Starts in the start scene and steps through the first transition.</summary>
    private void EnterFirstScene()
    {
        StartIn("InitScene");
        Host.Step();
        FinishTransition();
    }

    private string CacheFile(string name) => Path.Combine(AppFolders.Cache, "CachedText", name);

    /// <summary>
    /// The "-" comes back while no table is installed. With a table that lacks the key, the marker
    /// comes back instead.
    /// </summary>
    private static string Shown => LocalizationManager.GetString("play_btn", "-");

    [Fact]
    public void A_remote_table_is_fetched_from_the_root_with_the_formats_extension_and_cached_under_the_app_version()
    {
        WriteSettings(RemoteSettings);
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);

        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");

        Assert.Equal(["https://texts.example/texts/english.json"], requested);
        Assert.Equal("Play!", Shown);
        Assert.Equal(English, LocalizationManager.loaded_text_lang);
        // The text can be read as soon as the scene is open, but the cache file is checked one
        // frame later.
        Host.Step();
        Assert.Equal(EnglishJson, File.ReadAllText(CacheFile("english2.5.1.t")));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_cached_table_of_this_app_version_is_read_without_a_request()
    {
        WriteSettings(RemoteSettings);
        Directory.CreateDirectory(Path.Combine(AppFolders.Cache, "CachedText"));
        File.WriteAllText(CacheFile("english2.5.1.t"), EnglishJson);
        // A table left by an older version. It must not be read, or "Old" would show, and it must
        // not be deleted either.
        File.WriteAllText(CacheFile("english2.5.0.t"), "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Old\"}]}");

        EnterFirstScene();

        Assert.Equal("Play!", Shown);
        Assert.Empty(requested);
        Assert.Empty(server.Requests);
        Assert.True(File.Exists(CacheFile("english2.5.0.t")));
    }

    [Fact]
    public void A_malformed_cache_file_is_deleted_and_the_table_fetched_again()
    {
        WriteSettings(RemoteSettings);
        Directory.CreateDirectory(Path.Combine(AppFolders.Cache, "CachedText"));
        // Json cut off in the middle, so the file is found but cannot be parsed. It is reported
        // once, and the download then puts a good copy in its place.
        File.WriteAllText(CacheFile("english2.5.1.t"), "{\"data\":[{\"key\":");
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);

        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");
        Host.Step();

        Assert.Equal(["https://texts.example/texts/english.json"], requested);
        Assert.Equal("Play!", Shown);
        Assert.Equal(EnglishJson, File.ReadAllText(CacheFile("english2.5.1.t")));
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.Contains("LoadableLangText: the cache " + CacheFile("english2.5.1.t"), report.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row sends a good table with status 404, so the status alone is enough to fail. The
    /// other two have status 200 but a body that is empty or not a table.
    /// </summary>
    [Theory]
    [InlineData(404, EnglishJson)]
    [InlineData(200, "")]
    [InlineData(200, "<html>not a table</html>")]
    public void A_failed_download_is_not_cached_and_the_main_language_is_asked_for(int status, string body)
    {
        WriteSettings(RemoteSettings);
        Preferences.SetInt("CurrentLanguage", (int)Russian);
        served["/texts/russian.json"] = LocalHttpServer.Reply.Text(status, body);
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);

        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");
        Host.Step();

        Assert.Equal(["https://texts.example/texts/russian.json", "https://texts.example/texts/english.json"], requested);
        // The language stays Russian although the texts shown are English; the table's own
        // language is kept apart, in loaded_text_lang.
        Assert.Equal(Russian, LocalizationManager.GetLanguage());
        Assert.Equal("Play!", Shown);
        Assert.False(File.Exists(CacheFile("russian2.5.1.t")));
        Assert.True(File.Exists(CacheFile("english2.5.1.t")));
        Assert.Contains(Problems, e => e.Type == LogType.Warning && e.Message == Tag("Text file for Russian not found !"));
    }

    [Fact]
    public void A_stalled_server_holds_the_first_transition_for_thirty_seconds_then_counts_as_a_failed_download()
    {
        WriteSettings(RemoteSettings);
        Preferences.SetInt("CurrentLanguage", (int)Russian);
        // This reply leaves the request open without an answer, so only the time limit can end it.
        served["/texts/russian.json"] = LocalHttpServer.Reply.Silence;
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);

        StartIn("InitScene");
        // At 29 seconds the limit of thirty is not reached and the start scene is still active.
        // The 1.1 seconds below bring it to 30.1, which ends the Russian request and starts the
        // English one.
        Host.StepSeconds(29f);
        Assert.Equal("InitScene", Active);
        Assert.Equal(["https://texts.example/texts/russian.json"], requested);

        Host.StepSeconds(1.1f);
        StepUntilServed(() => Active == "MainMenu");

        Assert.Equal("Play!", Shown);
        Assert.Equal("https://texts.example/texts/english.json", requested[^1]);
        Assert.Contains(Problems, e => e.Message == Tag("Text file for Russian not found !"));
    }

    [Fact]
    public void An_xml_table_is_fetched_with_its_extension()
    {
        // Format 5 is an xml one. The path settings stay the same, so just the extension of the
        // request changes.
        WriteSettings(RemoteSettings.Replace("\"locale_text_format\": 1", "\"locale_text_format\": 5", StringComparison.Ordinal));
        served["/texts/english.xml"] = LocalHttpServer.Reply.Text(200, "<LocalizationText><data><String key=\"play_btn\" text=\"Play!\" /></data></LocalizationText>");

        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");

        Assert.Equal(["https://texts.example/texts/english.xml"], requested);
        Assert.Equal("Play!", Shown);
    }

    [Fact]
    public void A_language_stored_inside_the_app_reads_its_table_from_the_roots_last_folder()
    {
        // 30 is Russian, listed here as stored inside the app. Its table is then read from the
        // content folder under "texts", the last folder of the remote prefix, and no request is
        // made.
        WriteSettings("{ \"locale_text_format\": 1, \"localized_local_storage\": [30], \"localized_text_path\": { \"prefix\": \"" + Remote + "\", \"postfix\": \"\" } }");
        WriteContent("texts/russian.json", RussianJson);
        Preferences.SetInt("CurrentLanguage", (int)Russian);

        EnterFirstScene();

        Assert.Equal("Играть!", Shown);
        Assert.Empty(requested);
    }

    [Fact]
    public void The_first_transition_waits_for_the_shipped_table_which_is_in_place_when_the_first_scene_opens()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        string? atFirstScene = null;
        // Subscribed before the start, so the text is read at the very moment the first scene
        // opens.
        SceneDirector.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == "MainMenu")
                atFirstScene = Shown;
        };

        StartIn("InitScene");
        Assert.Null(LocalizationManager.localization_text);
        // WaitForLines is what moves the game on here: it steps to the log line and finishes the
        // transition. Without this call the check of atFirstScene below would still see null.
        Assert.Contains(Tagged("Load resources for scene: LanguageText/Text/english"), WaitForLines("Load resources for scene: LanguageText/Text/english"));

        Assert.Equal("Play!", atFirstScene);
        Assert.Empty(Problems);
    }

    private List<string> WaitForLines(string line)
    {
        StepUntil(() => Lines.Contains(Tagged(line)));
        FinishTransition();
        return Lines;
    }

    [Fact]
    public void A_missing_shipped_table_fails_once_and_the_main_languages_table_is_loaded_in_the_same_transition()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        Preferences.SetInt("CurrentLanguage", (int)Russian);

        EnterFirstScene();

        Assert.Equal("MainMenu", Active);
        Assert.Equal("Play!", Shown);
        // The two properties differ on purpose: the table is English while the chosen language
        // remains Russian.
        Assert.Equal(English, LocalizationManager.loaded_text_lang);
        Assert.Equal(Russian, LocalizationManager.GetLanguage());
        Assert.Equal(Tag("Text file for Russian not found !"), Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_broken_shipped_table_is_logged_with_its_path_and_the_next_source_is_used()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        // This table exists but is cut short, so it is logged as an exception with its path, where
        // a missing one gives only the warning.
        WriteContent("LanguageText/Text/russian.json", "{\"data\":[");
        Preferences.SetInt("CurrentLanguage", (int)Russian);

        EnterFirstScene();

        Assert.Equal("Play!", Shown);
        // The line break at the end of the search text pins the whole path, which is logged
        // without an extension.
        Assert.Contains(Problems, e => e.Type == LogType.Exception && e.Message.Contains("LoadableLangText: could not read resources LanguageText/Text/russian\n", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_main_languages_table_fails_only_the_warning_follows()
    {
        // No table is written at all. English is itself the main language, so nothing else is left
        // to try, and the scene still opens without texts.
        WriteSettings(LocalSettings);

        EnterFirstScene();

        Assert.Equal("MainMenu", Active);
        Assert.Null(LocalizationManager.localization_text);
        Assert.Equal(Tag("Text file for English not found !"), Assert.Single(Problems).Message);
    }

    /// <summary>
    /// Format 3 is refused with a log line, while format 0 asks for no table and logs nothing.
    /// Neither may keep the first scene from opening.
    /// </summary>
    [Theory]
    [InlineData(3, "Obsolete")]
    [InlineData(0, null)]
    public void The_comma_separated_form_and_no_format_load_no_table_and_hold_up_nothing(int format, string? refused)
    {
        WriteSettings("{ \"locale_text_format\": " + format + " }");
        WriteContent("LanguageText/Textenglish.csv", "Keys,English\nplay_btn,Play!\n");

        EnterFirstScene();

        Assert.Equal("MainMenu", Active);
        Assert.Null(LocalizationManager.localization_text);
        Assert.Equal(refused is null ? [] : [Tag("LoadableLangText are not supported text format " + refused)], Problems.Select(e => e.Message));
    }

    [Fact]
    public void After_a_switch_to_a_shipped_table_the_languages_listeners_already_read_the_new_language()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        WriteContent("LanguageText/Text/russian.json", RussianJson);
        EnterFirstScene();
        var seen = new List<string>();
        // Added after the first scene, so seen holds only the switch. The text is read inside the
        // event, which shows that a shipped table is installed before listeners are called.
        LocalizationManager.OnLanguageLoaded += lang => seen.Add(lang + ": " + Shown);

        Languages.SetLanguage(Russian);

        Assert.Equal(["Russian: Играть!"], seen);
        Assert.False(SceneLoaderBase.IsResourcesAreWaiting());
    }

    [Fact]
    public void After_a_switch_to_a_downloaded_table_the_language_is_announced_first_and_the_table_arrives_without_an_event()
    {
        WriteSettings(RemoteSettings);
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);
        served["/texts/russian.json"] = LocalHttpServer.Reply.Text(200, RussianJson);
        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");
        FinishTransition();
        var seen = new List<string>();
        LocalizationManager.OnLanguageLoaded += lang => seen.Add(lang + ": " + Shown);

        Languages.SetLanguage(Russian);
        // Unlike with a shipped table, the event comes while the English text is still installed.
        // A label that refreshes only on this event would keep the old text.
        Assert.Equal(["Russian: Play!"], seen);
        StepUntilServed(() => LocalizationManager.loaded_text_lang == Russian);

        Assert.Equal("Играть!", Shown);
        // Still one entry, so the table's arrival raised no second event.
        Assert.Equal(["Russian: Play!"], seen);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_is_logged_and_the_download_still_serves()
    {
        WriteSettings(RemoteSettings);
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);
        Directory.CreateDirectory(AppFolders.Cache);
        // A file under the folder's name makes creating the folder fail. Its parent has to exist
        // first for this file to be written.
        File.WriteAllText(Path.Combine(AppFolders.Cache, "CachedText"), "a file in the folder's place");

        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");
        Host.Step();

        Assert.Equal("Play!", Shown);
        var report = Assert.Single(Problems);
        Assert.Equal(LogType.Exception, report.Type);
        Assert.StartsWith("CatchedException: LoadableLangText IOException", report.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Switching_to_a_language_whose_table_is_installed_asks_for_nothing()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        EnterFirstScene();
        var table = LocalizationManager.localization_text;

        // Called directly and not through SetLanguage, which would stop earlier for the language
        // already loaded.
        LocalizationManager.InitLanguageText(English);

        Assert.Same(table, LocalizationManager.localization_text);
        Assert.Null(SceneLoaderBase.FindLoadable<LoadableLangText>());
    }

    [Fact]
    public void A_table_that_arrives_after_the_player_switched_back_is_left_unused()
    {
        WriteSettings(RemoteSettings);
        served["/texts/english.json"] = LocalHttpServer.Reply.Text(200, EnglishJson);
        served["/texts/russian.json"] = LocalHttpServer.Reply.Text(200, RussianJson);
        StartIn("InitScene");
        StepUntilServed(() => Active == "MainMenu");
        FinishTransition();

        Languages.SetLanguage(Russian);
        // No frame is stepped between the two switches, so the Russian download is still open when
        // English is chosen again.
        Languages.SetLanguage(English);
        StepUntilServed(() => Lines.Contains(Tag("Text file for Russian came after a switch to English and is left unused")));

        Assert.Equal(English, LocalizationManager.loaded_text_lang);
        Assert.Equal("Play!", Shown);
        // English is asked for once, at the start. Its table was still installed at the switch
        // back, so no third request follows.
        Assert.Equal(["https://texts.example/texts/english.json", "https://texts.example/texts/russian.json"], requested);
    }

    [Fact]
    public void Once_a_table_is_in_a_missing_key_reads_the_marker_silently_unless_the_caller_gave_an_empty_default()
    {
        WriteSettings(LocalSettings);
        WriteContent("LanguageText/Text/english.json", EnglishJson);
        EnterFirstScene();

        Assert.Equal("Play!", LocalizationManager.GetString("play_btn"));
        Assert.Equal("####", LocalizationManager.GetString("quit_dialogue"));
        Assert.Empty(Problems);

        // An empty default also gives the marker, but it is logged, whereas the call without a
        // default above stays silent.
        Assert.Equal("####", LocalizationManager.GetString("quit_dialogue", string.Empty));
        Assert.Equal(Tag("Text with key 'quit_dialogue'  does not exist ."), Assert.Single(Problems).Message);
    }
}
