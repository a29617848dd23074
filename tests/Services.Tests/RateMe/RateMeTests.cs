/*
 * Tests the rules of RateMeModule through its static methods: which closings and ratings block the
 * dialogue, when a star rates by itself, how the text line is chosen and what the desktop gets.
 * Because the module's state is static, the constructor starts the host, selects Android and loads
 * the module for each test, and Dispose puts the platform back. Counts that must survive a launch
 * go through Preferences, and Restart plays the next launch inside one process. Delays run on host
 * time, moved on by StepSeconds.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using RateMePlugin;
using Services.Tests.Support;
using Vorn;

namespace Services.Tests.RateMe;

public class RateMeTests : ServicesTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the platform from before
    /// the set-up.
    /// </summary>
    private readonly RuntimePlatform platform = AppInfo.Platform;

    public RateMeTests()
    {
        FrameworkContent.RegisterTemplates();
        Host.Start();
        AppInfo.Platform = RuntimePlatform.Android;
        RateMeModule.Load();
    }

    public override void Dispose()
    {
        AppInfo.Platform = platform;
        base.Dispose();
    }

    private static void Restart()
    {
        // What the next launch sees: only what reached the file.
        Preferences.FilePath = Preferences.FilePath;
        // The static counts outlive the pretended restart, so Load has to replace them with the
        // stored ones.
        RateMeModule.Load();
    }

    /// <summary>
    /// Each round first requires that the dialogue is still allowed, so the block cannot come
    /// early. The final count is read after a restart, which proves that the closings reached the
    /// file.
    /// </summary>
    [Fact]
    public void Three_closings_across_runs_block_the_dialogue_for_good()
    {
        for (var run = 0; run < RateMeModule.blockDialogAfterCloseLimit; run++)
        {
            Assert.True(RateMeModule.IsValidEvaluation());
            Assert.True(RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene));
            RateMeModule.OnDialogClosed();
            Host.Step(3);
            Restart();
        }

        Assert.Equal(RateMeModule.blockDialogAfterCloseLimit, RateMeModule.countOfCloseDialog);
        Assert.False(RateMeModule.IsValidEvaluation());
    }

    /// <summary>
    /// The check before each rating shows that a single negative one does not block yet. The
    /// closing event passes on the kind of rating, so the list ends as one true or two false.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void One_positive_or_two_negative_ratings_block_the_dialogue(bool positive, int ratings)
    {
        var closed = new List<bool>();
        RateMeModule.OnCloseDialogue += closed.Add;
        for (var i = 0; i < ratings; i++)
        {
            Assert.True(RateMeModule.IsValidEvaluation());
            RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene);
            // Set directly in place of a star press, and after the dialogue is shown.
            RateMeModule.positive = positive;
            RateMeModule.OnRateButtonClicked();
        }

        Assert.False(RateMeModule.IsValidEvaluation());
        Assert.False(RateMeModule.IsVisible());
        Assert.Equal(Enumerable.Repeat(positive, ratings), closed);
    }

    /// <summary>
    /// Two seconds, twice the delay, pass after a negative star without a rating. After a positive
    /// star nothing is counted at 0.9 seconds, and one rating is at 1.1.
    /// </summary>
    [Fact]
    public void A_positive_star_rates_by_itself_after_a_second_and_a_negative_one_waits()
    {
        RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene);
        RateMeModule.OnRateStarClicked(false, 0f);
        Host.StepSeconds(2f);
        Assert.Equal(0, RateMeModule.countOfNegativeReview);

        RateMeModule.OnRateStarClicked(true, 0f);
        Host.StepSeconds(0.9f);
        Assert.Equal(0, RateMeModule.countOfPositiveReview);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, RateMeModule.countOfPositiveReview);
    }

    [Fact]
    public void The_third_of_five_stars_lights_stars_one_to_three()
    {
        var canvas = CanvasConstructor.CreateSimpleCanvas();
        var stars = new List<StarScript>();
        for (var i = 0; i < 5; i++)
        {
            var obj = CanvasConstructor.AddObject("Star", canvas, out var rect);
            rect.LocalPosition = new Vector3(i * 50f, 0f, 0f);
            // The test never sets starImage, so the star has to find this Image on its own object.
            obj.AddComponent<Image>();
            var star = obj.AddComponent<StarScript>();
            star.positive = i >= 3;
            stars.Add(star);
        }

        Host.Step();
        // Index 2 is the third star, and positive stars begin at index 3, so three stars light up
        // and the rating stays negative.
        stars[2].Press();

        Assert.Equal([1f, 1f, 1f, StarScript.DimAlpha, StarScript.DimAlpha], stars.Select(s => s.starImage!.Color.A));
        Assert.False(RateMeModule.positive);
    }

    /// <summary>
    /// In the second case Russian is missing and English serves. In the third, the first line
    /// matches because it starts with the language name; dropping those 7 characters and one more
    /// leaves "ong", a tab and "Long".
    /// </summary>
    [Theory]
    [InlineData("Russian", "Russian|Привет", "Привет")]
    [InlineData("Russian", "English|Hello", "Hello")]
    [InlineData("English", "EnglishLong|Long\nEnglish|Short", "ong|Long")]
    public void The_text_is_the_first_line_of_the_language_or_else_english(string language, string asset, string expected) =>
        Assert.Equal(Tabs(expected), RateMeModule.GetLocalisedText(Tabs(asset), language));

    /// <summary>
    /// Lets the test data show a tab as a visible bar.
    /// </summary>
    private static string Tabs(string text) => text.Replace('|', '\t');

    /// <summary>
    /// The error names English, not Russian, because English is the last language tried.
    /// </summary>
    [Fact]
    public void Without_the_language_or_english_the_text_is_empty_and_the_error_names_english()
    {
        Assert.Equal(string.Empty, RateMeModule.GetLocalisedText("German\tHallo", "Russian"));
        Assert.Contains(Problems, p => p.Message == "RateMeText have no text for English language.");
    }

    [Fact]
    public void Without_the_text_asset_the_text_is_empty_and_the_error_names_the_folder()
    {
        Assert.Equal(string.Empty, RateMeModule.GetLocalisedText());
        Assert.Contains(Problems, p => p.Message == "RateMeText not found in Resources/RateMeModuleRes/ directory.");
    }

    [Fact]
    public void On_the_desktop_the_offer_is_empty_and_the_developer_menu_says_it_is_off()
    {
        // The module was loaded under Android, so the results below show that the platform is
        // checked at the time of the call.
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;
        var info = new StringBuilder();

        RataMeBaseOffer.AddRateMeInfoToHiddenMenu(info);

        Assert.True(new RateMeOffer().IsEmpty());
        Assert.False(RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene));
        Assert.Equal("Rate Me is <b>disabled!</b>\n", info.ToString());
    }
}
