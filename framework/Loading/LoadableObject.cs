using System.Collections;
using Engine.Routines;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// The base of the loadables: work that loads at once, for the next transition, or for the first one out of
/// the start scene, and that can queue itself, as a scene offer, for every transition into chosen scenes.
/// A subclass gives the work (<see cref="GetInstruction"/>) and its progress.
/// </summary>
public abstract partial class LoadableObject : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;
    public const byte modeLoadAsync = 1;
    public const byte modeLoadForNextScene = 2;

    /// <summary>How the last load was started: at once, or by a transition asking for the enumerator.</summary>
    public byte loadMode = modeNotLoad;

    /// <summary>Set when a load has been started; a subclass clears it (with the done flag) to load again.</summary>
    public bool loadPrepared;

    /// <summary>Scenes whose entry needs this loadable; an empty set stands for every scene.</summary>
    public ISet<string>? dependent_scenes;

    /// <summary>Total bytes of a download; 0 when not given.</summary>
    public long content_length;

    /// <summary>The load started at once, if any; a wait for it ends should it stop unfinished.</summary>
    private Routine? asyncLoad;

    protected LoadableObject(string identifier) => this.identifier = identifier;

    public virtual string identifier { get; protected set; }

    public virtual bool isDone { get; protected set; }

    public abstract float progress { get; }

    /// <summary>The download's byte text, or "" without a known length.</summary>
    public virtual string GetProgressBytesString() =>
        content_length == 0 ? string.Empty : BytesToString((long)(progress * (double)content_length), content_length);

    /// <summary>For a transition: the load itself, or only a wait when a load has already been started.</summary>
    public virtual IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? new WaitUntilDone(this) : DefaultLoader();
    }

    /// <summary>Marks the work done, which also ends a transition's wait for it.</summary>
    public virtual void Dispose() => isDone = true;

    /// <summary>The work that does the actual loading.</summary>
    public abstract IEnumerator GetInstruction();

    /// <summary>Queues the work for the next transition.</summary>
    public LoadableObject LoadForNextScene()
    {
        if (isDone)
            VornDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
        else
            SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject Preload() => LoadForNextScene();

    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Starts the work now on the global runner, once.</summary>
    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared)
            return this;
        loadMode = modeLoadAsync;
        asyncLoad = CoroutineHandler.Start(DefaultLoader());
        return this;
    }

    /// <summary>
    /// Queues the work so the first transition out of the start scene waits for it; anywhere else the work also
    /// starts at once and the next transition only waits.
    /// </summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (isDone)
        {
            VornDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadOnZeroScene().");
            return this;
        }

        if (!loadPrepared && SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene)
            LoadAsync();
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <summary>True only for a well-formed absolute https address.</summary>
    public bool IsValidURL() =>
        Uri.TryCreate(identifier, UriKind.Absolute, out var address) &&
        address.Scheme == Uri.UriSchemeHttps &&
        Uri.IsWellFormedUriString(identifier, UriKind.Absolute);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private IEnumerator DefaultLoader()
    {
        isDone = false;
        loadPrepared = true;
        yield return GetInstruction();
        if (loadPrepared)
            isDone = true;
    }

    /// <summary>Whether a load started at once has stopped without finishing, so nothing will finish it.</summary>
    private bool IsAsyncLoadLost => asyncLoad is { IsRunning: false } && !isDone;
}
