namespace Vorn.SceneManagement;

/// <summary>How an offer that has finished lets the transition it interrupted go on.</summary>
public static class SceneOfferExtension
{
    /// <summary>
    /// Hands the end of the offer to the running transition; with none running, switches to the scene the
    /// offer turned the last transition away from.
    /// </summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        var handler = SceneLoaderBase.GetTransitionHandler();
        if (handler is not null)
        {
            handler.CompleteOffer(offer);
            return;
        }

        var suspended = SceneLoaderBase.GetSuspendedSceneName();
        VornDebug.SceneLoader.Log("Complete Offer and continue load: " + suspended);
        SceneLoaderBase.SwitchToScene(suspended, -1f);
    }
}
