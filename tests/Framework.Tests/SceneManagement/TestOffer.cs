/*
 * Gives the loader an offer with preset answers, so that a test controls the reply, a redirect or
 * an exception without the rules of the real offers.
 */
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

/// <summary>An offer whose answers a test sets; it records what it was asked.</summary>
public class TestOffer(int rank, string? scene = null, OfferReply reply = OfferReply.Skipped) : ISceneOffer
{
    public List<string> Asked { get; } = [];

    public bool Empty { get; set; }

    public bool Valid { get; set; } = true;

    public OfferReply Reply { get; set; } = reply;

    public Exception? Failure { get; set; }

    public int priority => rank;

    public bool IsEmpty() => Empty;

    public bool IsValid() => Valid;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        // Written before the failure check, so a throwing offer still counts as asked.
        Asked.Add(current_scene + ">" + target_scene);
        if (Failure is not null)
            throw Failure;
        // Other replies leave the target as it was.
        if (Reply == OfferReply.ShownNoAds && scene is not null)
            SceneLoaderBase.SetTargetScene(scene);
        return Reply;
    }

    public ISet<string>? ScenesList() => null;

    public string? OfferScene() => scene;
}
