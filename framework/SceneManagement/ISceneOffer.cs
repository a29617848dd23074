namespace Vorn;

/// <summary>
/// A check or an interstitial scene asked once per transition while the screen is dark: it lets the
/// transition pass, turns it aside to its own scene, or holds it while a full-screen ad shows.
/// </summary>
public interface ISceneOffer
{
    /// <summary>True when the offer has nothing to do; such an offer never enters the offers list.</summary>
    bool IsEmpty();

    /// <summary>False takes the offer out of the list the next time it is asked.</summary>
    bool IsValid();

    /// <summary>Larger is asked earlier.</summary>
    int priority { get; }

    OfferReply TryShow(string current_scene, string target_scene);

    /// <summary>The scenes the offer works in, or none.</summary>
    ISet<string>? ScenesList();

    /// <summary>The offer's own scene, or none.</summary>
    string? OfferScene();
}
