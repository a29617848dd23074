using Engine.Core;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// Background music across scenes: in the listed scenes a playlist, shuffled once, plays track after track;
/// every other scene gets the main theme. The first player made is kept for the rest of the run; later ones
/// remove themselves.
/// </summary>
public sealed class MusicShufflePlayer : Component
{
    public const string MAIN_THEME = "Loop4song";

    /// <summary>The name of the clip this player started last.</summary>
    public string _currentMusicNamePlayed = string.Empty;

    public int _currentMusicIndexPlayed;

    /// <summary>How many swaps the shuffle makes.</summary>
    public int _countShuffleTimes = 1;

    public float _volume = 0.7f;

    /// <summary>The playlist, by clip name; scene data.</summary>
    public List<string> _listMusic = [];

    /// <summary>The playlist entry that follows when the current track ends.</summary>
    public int _nextIndex = 1;

    /// <summary>The scenes in which the playlist plays; scene data.</summary>
    public List<Scenes> _listScenesForShuffleMusic = [];

    [NonSerialized]
    private PlayingSound _currentMusic = PlayingSound.Empty;

    [NonSerialized]
    private Action? onTrackEnded;

    [NonSerialized]
    private SceneLoader.OnSceneLoadedDelegate? onSceneLoaded;

    static MusicShufflePlayer() => WorldState.Resetting += () => Instance = null;

    public static MusicShufflePlayer? Instance { get; private set; }

    /// <summary>The handle of the track started last.</summary>
    public PlayingSound CurrentMusic => _currentMusic;

    /// <summary>Swaps the first track with a random other one, as many times as asked.</summary>
    public void ShuffleList()
    {
        if (_listMusic.Count < 2 || _countShuffleTimes <= 0)
            return;
        for (var i = 0; i < _countShuffleTimes; i++)
        {
            var other = GameRandom.Range(1, _listMusic.Count);
            (_listMusic[0], _listMusic[other]) = (_listMusic[other], _listMusic[0]);
        }
    }

    public void SceneLoader_OnSceneLoaded(Scenes from, Scenes to)
    {
        if (_listScenesForShuffleMusic.Contains(to))
            PlayShuffledMusic();
        else
            PlayMainTheme();
    }

    /// <summary>Back from the main theme the playlist goes on with the track after the interrupted one; otherwise the current track plays on.</summary>
    public void PlayShuffledMusic()
    {
        if (_listMusic.Count == 0)
            throw new InvalidOperationException("MusicShufflePlayer.PlayShuffledMusic | _listMusic.Count == 0");
        if (_currentMusicNamePlayed == MAIN_THEME)
        {
            AudioController.Release(StreamGroup.MUSIC);
            PlayMusicLoop(_nextIndex);
        }
        else
        {
            PlayMusicLoop(_currentMusicIndexPlayed);
        }
    }

    public void PlayMainTheme()
    {
        if (_currentMusicNamePlayed != MAIN_THEME)
            AudioController.Release(StreamGroup.MUSIC);
        _currentMusic = AudioControllerBase.PlayMusic(MAIN_THEME, _volume, true);
        _currentMusicNamePlayed = MAIN_THEME;
    }

    /// <summary>Plays one playlist entry once; when it ends the next one follows, and after the last the first.</summary>
    public void PlayMusicLoop(int index)
    {
        if ((uint)index >= (uint)_listMusic.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "MusicShufflePlayer.PlayMusicLoop | index outside _listMusic | count = " + _listMusic.Count);
        _nextIndex = index + 1 < _listMusic.Count ? index + 1 : 0;
        _currentMusicIndexPlayed = index;
        var name = _listMusic[index];
        _currentMusic = AudioControllerBase.Play(name).Group(StreamGroup.MUSIC).Volume(_volume).AllowDuplicate(false).Loop(false)
            .OnComplete(onTrackEnded ??= PlayNext).Start();
        _currentMusicNamePlayed = name;
    }

    /// <summary>The music for the open scene, as when it was loaded.</summary>
    public void CheckScene()
    {
        if (_listScenesForShuffleMusic.Contains(SceneLoader.GetCurrentScene()))
        {
            AudioController.Release(StreamGroup.MUSIC);
            PlayMusicLoop(_currentMusicIndexPlayed);
        }
        else
        {
            _currentMusic = AudioControllerBase.PlayMusic(MAIN_THEME, _volume, true);
            _currentMusicNamePlayed = MAIN_THEME;
        }

        Log.Info("PlayMusic : " + _currentMusicNamePlayed);
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        ShuffleList();
        KeepAcrossScenes(SceneObject);
        onSceneLoaded = SceneLoader_OnSceneLoaded;
        SceneLoader.OnSceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        SceneLoader.OnSceneLoaded -= onSceneLoaded;
        Instance = null;
    }

    private void PlayNext() => PlayMusicLoop(_nextIndex);
}
