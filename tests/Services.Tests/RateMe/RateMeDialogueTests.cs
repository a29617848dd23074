/*
 * Runs the rating dialogue on the repository's own content and checks what is shown and which
 * counters of RateMeModule change. The constructor registers the canvas template, the dialogue's
 * scene and an empty scene, then loads the module. Tests of the scene call OpenScene and look up
 * the live components; the others start the host without that scene and drive RateMeModule
 * directly. Whatever shapes the dialogue, such as the language or a change to the template, has to
 * be set before OpenScene.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using RateMePlugin;
using Services.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Services.Tests.RateMe;

/// <summary>The shipped dialogue: its scene and canvas, its lines and voices, and its buttons.</summary>
public class RateMeDialogueTests : ServicesTest
{
    private const string Elsewhere = "Elsewhere";

    public RateMeDialogueTests()
    {
        Content.Root = Repository.Content;
        RateMeCanvasTemplate.Register();
        Host.Registry.Add(new RateMeSceneRecipe());
        Host.Registry.Add(Elsewhere, 30, static _ => { });
        AppInfo.Platform = RuntimePlatform.Android;
        AppInfo.DeviceLanguage = "English";
        RateMeModule.Load();
    }

    private void OpenScene()
    {
        Host.Start(nameof(Scenes.RateMeScene));
        Host.Step(2);
    }

    /// <summary>
    /// Sorted by horizontal position, so index 0 is the leftmost star whatever order FindAll
    /// returns.
    /// </summary>
    private static List<StarScript> Stars() => [.. EngineObject.FindAll<StarScript>().OrderBy(s => s.Transform.Position.X)];

    private static RateButtonScript RateButton() => EngineObject.FindFirst<RateButtonScript>()!;

    [Theory]
    [InlineData("English", "Tap a star")]
    [InlineData("Russian", "Нажми на звёздочку")]
    public void The_dialogue_scene_shows_the_line_of_the_language_over_five_dimmed_stars(string language, string words)
    {
        AppInfo.DeviceLanguage = language;
        OpenScene();

        var text = EngineObject.FindFirst<TextScript>()!.GetComponent<Label>()!.Text;
        Assert.Contains(words, text, StringComparison.Ordinal);
        Assert.Equal(RateMeCanvasTemplate.StarCount, Stars().Count);
        Assert.All(Stars(), s => Assert.Equal(StarScript.DimAlpha, s.starImage!.Color.A));
        // Only the fourth and fifth stars from the left count as a positive rating.
        Assert.Equal([false, false, false, true, true], Stars().Select(s => s.positive));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_veil_fades_in_over_a_second_and_joins_the_overlay_stack()
    {
        OpenScene();
        var panel = EngineObject.FindFirst<PanelScript>()!;

        // Two frames in, the veil must still be below its target, or the later check would not
        // prove a fade. The extra 0.1 second carries the wait past the end of the fade.
        Assert.True(panel.background!.Color.A < PanelScript.target_alpha);
        Host.StepSeconds(PanelScript.FadeSeconds + 0.1f);

        Assert.Equal(PanelScript.target_alpha, panel.background.Color.A, 3);
        Assert.Same(panel, OrderedViewsManager.topNode?.value);
    }

    [Fact]
    public void The_rate_button_sleeps_until_a_star_is_pressed_then_a_bad_star_and_the_button_count_a_negative_rating()
    {
        OpenScene();
        var button = RateButton();
        Assert.False(button.btn!.Interactable);
        Assert.False(button.animator!.Enabled);

        // Calls the handler directly, without a pointer hit, so the script itself has to ignore
        // the click while the button is not interactable.
        button.OnPointerClick(null);
        Assert.Equal(0, RateMeModule.countOfNegativeReview);

        // Index 1 is the second star, one of the three negative ones, so the next click adds to
        // the negative count and leaves the positive one at 0.
        Stars()[1].Press();
        Assert.True(button.btn.Interactable);
        Assert.True(button.animator.Enabled);
        button.OnPointerClick(null);

        Assert.Equal(1, RateMeModule.countOfNegativeReview);
        Assert.Equal(0, RateMeModule.countOfPositiveReview);
    }

    [Fact]
    public void A_rate_button_that_ignores_the_stars_is_awake_at_once_and_counts_a_good_rating()
    {
        // The scene's canvas is made from this loaded template, so the change must come before
        // OpenScene. Passing true includes inactive children in the search.
        var template = Content.Load<SceneObject>(RateMeModule.canvasTemplatePath)!;
        template.GetComponentInChildren<RateButtonScript>(true)!.ignoreStars = true;
        OpenScene();
        var button = RateButton();

        Assert.True(button.btn!.Interactable);
        button.OnPointerClick(null);

        Assert.Equal(1, RateMeModule.countOfPositiveReview);
    }

    [Fact]
    public void The_close_button_counts_a_closing()
    {
        OpenScene();

        EngineObject.FindFirst<CloseButton>()!.OnPointerClick(null);

        Assert.Equal(1, RateMeModule.countOfCloseDialog);
    }

    /// <summary>
    /// Hiding only deactivates the canvas. The final identity check shows that the next call shows
    /// the same object again instead of making a second one.
    /// </summary>
    [Fact]
    public void Without_its_scene_the_dialogue_makes_its_canvas_once_keeps_it_across_scenes_and_hides_it()
    {
        Host.Start();
        Assert.True(RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowTemplateOnly));
        var canvas = RateMeModule.rate_me_panel!;
        Assert.True(canvas.ActiveInHierarchy);

        // The canvas was made while another scene was current, so it has to outlive the change of
        // scene.
        SceneDirector.LoadScene(Elsewhere);
        Host.Step(3);
        Assert.False(canvas.IsDestroyed);

        RateMeModule.SetDialogueState(RateMeModule.DialogState.Hide);
        Assert.False(canvas.ActiveSelf);
        Assert.True(RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowTemplateOnly));
        Assert.Same(canvas, RateMeModule.rate_me_panel);
    }

    [Fact]
    public void The_dialogue_does_not_show_again_within_its_interval_after_it_was_hidden()
    {
        Host.Start();
        Host.Step();
        Assert.True(RateMeModule.ShowDialogue(true, false, true));
        RateMeModule.ShowDialogue(false, false, true);

        // The first wait ends one second short of the interval and the dialogue is refused; two
        // more seconds bring the total to one second past it and the dialogue shows.
        Host.StepSeconds(RateMeModule.dialogInterval - 1f);
        Assert.False(RateMeModule.ShowDialogue(true, false, true));
        Host.StepSeconds(2f);
        Assert.True(RateMeModule.ShowDialogue(true, false, true));
    }

    [Fact]
    public void A_language_without_its_voice_falls_back_to_the_english_clip_with_an_error()
    {
        Host.Start();
        AppInfo.DeviceLanguage = "German";

        var clip = RateMeModule.GetLocalisedAudio();

        // The identity check relies on Content.Load returning the same clip for the same path. The
        // error is searched for among the problems, so others may be present.
        Assert.Same(Content.Load<AudioClip>(RateMeModule.voicePrefix + "English"), clip);
        Assert.Contains(Problems, p => p.Message == "Sound rateme_German not found in Resources/RateMeModuleRes/ directory.");
    }
}
