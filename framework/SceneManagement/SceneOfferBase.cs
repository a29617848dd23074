using Engine.Net;
using Engine.Scenes;
using Engine.Time;

namespace Vorn.SceneManagement;

/// <summary>
/// An offer with a scene of its own that a transition may be turned aside to, from the listed scenes, at most
/// once per interval of game time counted from the end of the last showing. The offer's own code ends a
/// showing with <see cref="OnComplete"/>, which resumes the interrupted trip.
/// </summary>
public abstract class SceneOfferBase : ISceneOffer
{
    public const float default_interval = 65f;

    /// <summary>Game time of the last completed showing; far in the past, so the first showing needs no wait.</summary>
    public float last_show_time = float.MinValue;

    /// <summary>Whether the offer may fire when a scene reloads itself.</summary>
    public bool allowOnSameScene;

    public abstract int priority { get; }

    /// <summary>The running transition's target, else the active scene.</summary>
    public string target_scene => SceneLoaderBase.GetTargetSceneName();

    public abstract string? OfferScene();

    public abstract ISet<string>? ScenesList();

    public virtual bool IsValid() => true;

    /// <summary>Nothing to do without listed scenes or without an offer scene the build can load.</summary>
    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    /// <summary>Only with a network and from one of the listed scenes.</summary>
    public virtual bool CanBeShown(string current_scene) =>
        Network.IsReachable && ScenesList() is { } scenes && scenes.Contains(current_scene);

    /// <summary>Seconds of game time between the end of one showing and the next.</summary>
    public virtual float Interval(string current_scene) => default_interval;

    public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>Ends a showing: the interval counts from now, and the trip the offer interrupted goes on.</summary>
    public virtual void OnComplete()
    {
        last_show_time = GameTime.Time;
        this.CompleteOffer();
        OnClose();
    }

    /// <summary>A hook kept for older offers; it has no effect.</summary>
    public virtual OfferReply OnClose() => OfferReply.Skipped;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        var offerScene = OfferScene();
        if (target_scene == offerScene)
        {
            VornDebug.SceneLoader.Error("You can't call transition to " + offerScene + "! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        if (current_scene == offerScene || (!allowOnSameScene && current_scene == target_scene))
            return OfferReply.Skipped;
        if (!IsDelayShowPassed(current_scene) || !CanBeShown(current_scene))
            return OfferReply.Skipped;
        var reply = OnShow(current_scene);
        if (reply == OfferReply.Skipped)
            return reply;
        SceneLoaderBase.SetTargetScene(offerScene ?? string.Empty);
        return reply;
    }

    public bool IsDelayShowPassed(string current_scene) => GameTime.Time > last_show_time + Interval(current_scene);

    public bool IsInvalidOfferScene(string? name) =>
        string.IsNullOrEmpty(name) || name == SceneLoaderBase.none_scene || !SceneExistInBuild(name);

    public bool IsInvalidScenesList(ISet<string>? scenes) => scenes is null || scenes.Count == 0;

    public bool SceneExistInBuild(string name) => SceneDirector.CanLoad(name);
}
