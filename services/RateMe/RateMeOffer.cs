using Vorn;
using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>The game's rate-me offer; no scene is listed, so this game never shows the dialogue.</summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    public readonly HashSet<string> rate_me_after_end = [];

    public override string? OfferScene() => nameof(Scenes.RateMeScene);

    public override ISet<string>? ScenesList() => rate_me_after_end;
}
