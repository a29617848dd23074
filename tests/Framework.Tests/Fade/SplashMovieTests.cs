/*
 * Starts the Host in the init scene with and without a splash path in the settings and checks that
 * a movie that can't be played neither stops the start nor counts as a problem.
 */
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Fade;

public class SplashMovieTests : FrameworkTest
{
    public SplashMovieTests() => Host.Registry.Add(new InitSceneRecipe());

    [Fact]
    public void A_splash_movie_the_desktop_cannot_play_ends_at_once_and_the_game_starts()
    {
        WriteContent("ProjectSettings.json", "{ \"splash_video_path\": \"Movies/Splash.mp4\" }");

        Host.Start(InitSceneRecipe.SceneName, typeof(SplashMovie).Assembly);

        // The skipped movie leaves a plain log line, so Problems below can still be empty.
        Assert.Contains(Logged, e => e.Message.Contains("'Movies/Splash.mp4' is not played", StringComparison.Ordinal));
        Assert.Equal(InitSceneRecipe.SceneName, SceneLoaderBase.GetCurrentSceneName());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Without_a_splash_path_nothing_is_played()
    {
        Host.Start(InitSceneRecipe.SceneName, typeof(SplashMovie).Assembly);

        Assert.DoesNotContain(Logged, e => e.Message.StartsWith("MoviePlayer", StringComparison.Ordinal));
    }
}
