/*
 * Keeps the list of scene offers and asks them, once per check, whether a transition may pass. The
 * list is built on first need from the marked classes, and AddOffer and the remove methods change
 * it afterwards. It stays sorted by ascending priority, and CheckAllOffers relies on that by
 * walking it from the end. Each check also settles suspended_scene and previous_scene, which the
 * rest of the loader shares.
 */
using Engine.Platform;

namespace Vorn.SceneManagement;

public partial class SceneLoaderBase
{
    private static List<ISceneOffer>? offers_list;

    /// <summary>Lists an offer that has something to do, once, keeping the list sorted by priority.</summary>
    public static void AddOffer(ISceneOffer offer)
    {
        if (offer is null || offer.IsEmpty())
            return;
        var offers = Offers();
        if (offers.Contains(offer))
            return;
        offers.Add(offer);
        SortOffers(offers);
        VornDebug.SceneLoader.Log("Add Scene Offer: " + Describe(offer));
    }

    public static void RemoveOffer(ISceneOffer offer)
    {
        // With no list built yet there is nothing to remove, and this call does not build one.
        if (offer is null || offers_list is null)
            return;
        VornDebug.SceneLoader.Log("Remove Scene Offer: " + Describe(offer));
        offers_list.Remove(offer);
    }

    public static void RemoveOffers<T>()
    {
        if (offers_list is null)
            return;
        // Walks backwards so that RemoveAt shifts only entries already looked at.
        for (var i = offers_list.Count - 1; i >= 0; i--)
        {
            if (offers_list[i] is not T)
                continue;
            VornDebug.SceneLoader.Log("Remove Scene Offer: " + Describe(offers_list[i]));
            offers_list.RemoveAt(i);
        }
    }

    /// <summary>The first offer of the type in list order, lowest priority first.</summary>
    public static T? FindOffer<T>() where T : class
    {
        foreach (var offer in Offers())
        {
            if (offer is T match)
                return match;
        }

        return null;
    }

    /// <summary>Asks the offers from the highest priority down until one shows itself.</summary>
    public static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        var offers = Offers();
        if (offers.Count == 0)
        {
            VornDebug.SceneLoader.Log("Check Scene Offers skipped, offers not found");
            suspended_scene = string.Empty;
            TrySetPreviousSceneName(current_scene);
            VornDebug.SceneLoader.Log("All Offers are checked and skipped");
            return OfferReply.Skipped;
        }

        VornDebug.SceneLoader.Log("Check Scene Offers found: " + offers.Count);
        for (var i = offers.Count - 1; i >= 0; i--)
        {
            // An offer may change the list while it is asked. If three are listed and the one at
            // index 2 removes two, index 1 is now out of range and is skipped, and index 0 is
            // still asked.
            if (i >= offers.Count)
                continue;
            var offer = offers[i];
            OfferReply reply;
            try
            {
                if (!offer.IsValid())
                {
                    VornDebug.SceneLoader.Log("Check Scene Offers removed invalid: " + Describe(offer));
                    offers.RemoveAt(i);
                    continue;
                }

                reply = offer.TryShow(current_scene, target_scene);
            }
            catch (Exception e)
            {
                // A failing offer counts as passed over: it stays listed, and the next one is
                // asked.
                CatchedException.Log("offer", e);
                continue;
            }

            if (reply == OfferReply.ShownNoAds)
            {
                VornDebug.SceneLoader.Log("Scene Offer redirect to " + GetTargetSceneName() + ": " + offer.GetType().Name);
                // Remembers the scene that was asked for, since the transition now ends elsewhere;
                // the other outcomes clear this. The method does not change the destination
                // itself, it only reports the reply.
                suspended_scene = target_scene;
                TrySetPreviousSceneName(current_scene);
                return OfferReply.ShownNoAds;
            }

            if (reply == OfferReply.ShowWithAds)
            {
                suspended_scene = string.Empty;
                VornDebug.SceneLoader.Log("Scene Offer Shown with Ads: " + offer.GetType().Name);
                TrySetPreviousSceneName(current_scene);
                return OfferReply.ShowWithAds;
            }
        }

        suspended_scene = string.Empty;
        TrySetPreviousSceneName(current_scene);
        VornDebug.SceneLoader.Log("All Offers are checked and skipped");
        return OfferReply.Skipped;
    }

    /// <summary>An offer's own scene never becomes the previous scene.</summary>
    private static void TrySetPreviousSceneName(string scene)
    {
        if (offers_list is not null)
        {
            foreach (var offer in offers_list)
            {
                // Going from A to B with a detour through offer scene O, the first check stores A.
                // The check on leaving O matches here and returns, so the previous scene is still
                // A. This works only while the offer is listed; an offer without a scene gives
                // null and matches no name.
                if (offer.OfferScene() == scene)
                    return;
            }
        }

        previous_scene = scene;
    }

    /// <summary>The list, built on first need from every class marked as an offer.</summary>
    private static List<ISceneOffer> Offers()
    {
        if (offers_list is not null)
            return offers_list;
        var offers = new List<ISceneOffer>(4);
        // Stored before any offer is created, so a constructor that calls AddOffer or FindOffer
        // gets this same list instead of starting a second build.
        offers_list = offers;
        IReadOnlyList<Type> marked;
        try
        {
            marked = TypeRegistry.TypesMarkedWith<InitializeSceneOfferAttribute>();
        }
        catch (Exception e)
        {
            CatchedException.Log("create offer", e);
            // The build goes on with no types, and as the list is already stored, the search is
            // not repeated on the next call.
            marked = [];
        }

        foreach (var type in marked)
        {
            try
            {
                // Passing true also accepts a parameterless constructor that is not public.
                var made = Activator.CreateInstance(type, true);
                if (made is not ISceneOffer offer)
                {
                    VornDebug.SceneLoader.Error("Offer " + type.FullName + " are not ISceneOffer");
                    continue;
                }

                if (!offer.IsEmpty())
                    offers.Add(offer);
            }
            catch (Exception e)
            {
                // Reflection wraps what a constructor throws, so the inner exception is logged to
                // show the real cause.
                CatchedException.Log("create offer", e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }

        if (offers.Count > 0)
        {
            SortOffers(offers);
            VornDebug.SceneLoader.Log("Initialize Scene Offers count: " + offers.Count);
        }

        return offers;
    }

    /// <summary>
    /// Priorities 10, 1 and 5 become 1, 5, 10, and the check asks 10 first. List.Sort is not
    /// stable, so offers of equal priority have no guaranteed order.
    /// </summary>
    private static void SortOffers(List<ISceneOffer> offers) => offers.Sort(static (a, b) => a.priority.CompareTo(b.priority));

    private static string Describe(ISceneOffer offer) => offer.GetType().Name + ":" + offer.OfferScene();
}
