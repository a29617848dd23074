using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Morvek.Nodes;
using Vorn;
using Vorn.Audio;

/// <summary>
/// Shows the gift chest with its own music (the music playing before fades out and is remembered), shows the
/// play button after a while, and opens the chest with a voice line when the child taps the button or the chest
/// itself; the step completes once the opening has played. Only the first tap opens it.
/// </summary>
public sealed class OpenBox : Component, INode
{
    public const string ChestMusic = "Kid melody 12 Loop";
    public const string DefaultMusic = "Loop 4 song";
    public const string OpenVoice = "hp-17";

    private static readonly int NewChestId = AnimationIds.Of("NewChest");
    private static readonly int OpenChestId = AnimationIds.Of("OpenChest");

    public SceneObject? chestObject;
    public SpriteAnimator? anim;
    public Button? buttonPlay;

    /// <summary>The chest itself, which opens on a tap as the play button does; optional.</summary>
    public Button? buttonChest;

    /// <summary>Optional; kept hidden while the chest shows.</summary>
    public Button? buttonGoToMap;

    public float timeShowButton = 2f;
    public float timeForOpenAnim = 2f;
    public float durationMusicFade = 0.5f;

    [NonSerialized]
    public int newChestId = NewChestId;

    [NonSerialized]
    public int openChestId = OpenChestId;

    /// <summary>The chest's music while it plays.</summary>
    [NonSerialized]
    public PlayingSound? CurrentMusic;

    [NonSerialized]
    public AudioClip? musicPlayedBefore;

    [NonSerialized]
    private Action? click;

    [NonSerialized]
    private bool opening;

    [NonSerialized]
    private Action? showButton;

    [NonSerialized]
    private Action? opened;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    /// <summary>The music that played before the chest, to be played again when it closes.</summary>
    public AudioClip? SavedMusic => musicPlayedBefore;

    public void Hide()
    {
        if (buttonGoToMap != null)
            buttonGoToMap.SceneObject.SetActive(false);
        if (chestObject != null)
            chestObject.SetActive(false);
        if (buttonPlay == null)
            return;
        buttonPlay.SceneObject.SetActive(false);
        buttonPlay.OnClick.RemoveAllListeners();
        if (buttonChest != null)
            buttonChest.OnClick.RemoveAllListeners();
    }

    public void StartNode()
    {
        if (buttonGoToMap != null)
            buttonGoToMap.SceneObject.SetActive(false);
        Required(chestObject, nameof(chestObject), nameof(StartNode)).SetActive(true);
        opening = false;
        if (buttonChest != null)
            buttonChest.Interactable = true;
        SwapMusic();
        Required(anim, nameof(anim), nameof(StartNode)).SetTrigger(newChestId);
        DelayedCallHandler.DelayedCall(showButton ??= ShowButton, timeShowButton, undestroyable: true);
    }

    public void EndNode() => HideButton();

    public void PlayMusic()
    {
        CurrentMusic = AudioController.PlaySound(ChestMusic, StreamGroup.MUSIC, 1f, true);
        CurrentMusic.FadeVolume(1f, durationMusicFade);
    }

    public void Click()
    {
        if (opening)
            return;
        opening = true;
        if (buttonChest != null)
            buttonChest.Interactable = false;
        HideButton();
        Open();
    }

    public void Open()
    {
        Required(anim, nameof(anim), nameof(Open)).SetTrigger(openChestId);
        AudioController.PlaySound(OpenVoice, StreamGroup.VOICE, 1f, false);
        DelayedCallHandler.DelayedCall(opened ??= Opened, timeForOpenAnim, undestroyable: true);
    }

    protected override void OnCreate()
    {
        Hide();
        click ??= Click;
        if (buttonPlay != null)
            buttonPlay.OnClick.AddListener(click);
        if (buttonChest != null)
            buttonChest.OnClick.AddListener(click);
    }

    private void SwapMusic()
    {
        var playing = new List<PlayingSound>(AudioController.GetGroup(StreamGroup.MUSIC).GetAllPlaying());
        if (playing.Count == 0)
        {
            musicPlayedBefore = AudioController.GetSound(DefaultMusic);
            PlayMusic();
            return;
        }

        foreach (var sound in playing)
        {
            musicPlayedBefore = sound.Clip;
            sound.FadeVolume(0f, durationMusicFade, () => FadedOut(sound));
        }
    }

    /// <summary>Several tracks fading out together start the chest's music once.</summary>
    private void FadedOut(PlayingSound sound)
    {
        sound.Stop();
        if (IsAlive(this) && (CurrentMusic is null || !CurrentMusic.IsPlaying))
            PlayMusic();
    }

    private void ShowButton()
    {
        if (IsAlive(this) && buttonPlay != null && !opening)
            buttonPlay.SceneObject.SetActive(true);
    }

    private void HideButton()
    {
        if (buttonPlay != null)
            buttonPlay.SceneObject.SetActive(false);
    }

    private void Opened()
    {
        if (IsAlive(this))
            OnNodeCompleted?.Invoke();
    }

    private T Required<T>(T? value, string field, string method) where T : class =>
        value ?? throw new InvalidOperationException("OpenBox." + method + " | " + field + " == null | " + Name);
}
