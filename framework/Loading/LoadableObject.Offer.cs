using Vorn.SceneManagement;

namespace Vorn;

// As a scene offer the loadable never shows anything: it queues itself for transitions into its scenes.
public abstract partial class LoadableObject
{
    public virtual int priority => 40;

    public virtual bool IsEmpty() => false;

    /// <summary>Until the work is done, while scenes depend on it.</summary>
    public virtual bool IsValid() => !isDone && dependent_scenes is not null;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene && dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(target_scene)))
            SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    public virtual ISet<string>? ScenesList() => dependent_scenes;

    public virtual string? OfferScene() => null;

    /// <summary>
    /// Ties the work to the scenes that need it (an empty list: every scene), queuing it for the running
    /// transition when that one enters such a scene.
    /// </summary>
    public LoadableObject SetNecessaryFor(IEnumerable<string> scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (isDone)
            return this;
        var needed = new HashSet<string>(scenes);
        var transition = SceneLoaderBase.GetTransitionHandler();
        if (transition is not null && (needed.Count == 0 || needed.Contains(transition.target_scene)))
        {
            SceneLoaderBase.AddLoadable(this);
            if (dependent_scenes is not null)
                SceneLoaderBase.RemoveOffer(this);
        }
        else if (dependent_scenes is null)
        {
            SceneLoaderBase.AddOffer(this);
        }

        dependent_scenes = needed;
        return this;
    }

    /// <summary>Unties the work from every scene; a queued entry is dropped, which marks it done.</summary>
    public LoadableObject ClearNecessaryAll()
    {
        if (isDone)
            return this;
        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(this);
        dependent_scenes = null;
        return this;
    }
}
