using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

/// <summary>An offer of the common base with its own scene, shown from the scenes it lists; it counts its showings.</summary>
public sealed class ShowingOffer(string? scene, params string[] scenes) : SceneOfferBase
{
    public HashSet<string>? Listed { get; set; } = [.. scenes];

    public int Shown { get; private set; }

    public override int priority => 50;

    public override string? OfferScene() => scene;

    public override ISet<string>? ScenesList() => Listed;

    public override Vorn.OfferReply OnShow(string current_scene)
    {
        Shown++;
        return base.OnShow(current_scene);
    }
}
