using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Vorn.Audio;

/// <summary>
/// The role dialogue, asked on every trip once free mode is complete: the boy as a cheeky pirate or as a helper. Without
/// a choice in 15 seconds he is the pirate.
/// </summary>
public sealed class SwitchPersonge : Component
{
    public const float TimeOut = 15f;
    public const float FaderAlpha = 0.7f;
    public static readonly string[] Question = ["mp_add_1", "mp_add_2"];

    /// <summary>Where the chosen role moves to: the middle of the dialogue.</summary>
    public const float ChosenX = -0.2f;

    public WobboButton[] personageButtons = [];
    public Transform? holder;
    public SpriteRenderer? fader;

    [NonSerialized] public Routine? autoPlay;
    [NonSerialized] public WobboButton? selectButton;
    [NonSerialized] private bool closing;

    protected override void OnCreate()
    {
        if (holder is not null)
            holder.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnStart()
    {
        foreach (var button in personageButtons)
            button.SceneObject.SetActive(true);
    }

    protected override void OnDisable() => ConfirmButtons.Back -= Back;

    /// <summary>Opens the dialogue: the shop darkens, the two roles grow in, Mum asks, and the time-out starts.</summary>
    public void Init()
    {
        fader?.TweenAlpha(FaderAlpha, 0.3f);
        SetRoles(true);
        holder?.TweenScale(1f, 0.25f);
        ConfirmButtons.Back += Back;
        AudioController.Release(StreamGroup.VOICE);
        AudioController.PlaySound(Question, StreamGroup.VOICE);
        autoPlay = StartRoutine(WaitForChoice());
    }

    public void Switch(WobboButton button)
    {
        StopRoutine(autoPlay);
        selectButton = button;
        foreach (var other in personageButtons)
        {
            if (other != button)
                other.SceneObject.SetActive(false);
        }

        button.ClickAnimation();
        button.Transform.TweenPositionX(ChosenX, 0.5f);
    }

    /// <summary>No choice: the boy is the pirate.</summary>
    public void Back()
    {
        MakePirate();
        ChoiceIsMade(0f);
    }

    public void ChoiceIsMade(float delay)
    {
        if (closing)
            return;
        closing = true;
        var shrink = Transform.TweenScale(0f, 0.2f).OnComplete(CloseDialogue);
        if (delay > 0f)
            shrink.SetDelay(delay);
    }

    public void CloseDialogue()
    {
        fader?.TweenAlpha(0f, 0.2f);
        if (holder is not null)
            holder.LocalScale = System.Numerics.Vector3.Zero;
        AudioControllerBase.Release(true);
        var shop = PlaygroundController.Instance;
        if (shop is not null)
            shop.gameState = GameStates.ShowingTask;
        ConfirmButtons.Back -= Back;
        SetRoles(false);
    }

    private IEnumerator WaitForChoice()
    {
        yield return new WaitSeconds(TimeOut);
        if (PlaygroundController.Instance is { gameState: GameStates.Playing })
            yield break;
        MakePirate();
        ChoiceIsMade(1f);
    }

    private static void MakePirate()
    {
        var boy = PlaygroundController.Instance?.wobbo;
        if (boy is not null)
            boy.IsBadBoy = true;
    }

    private void SetRoles(bool active)
    {
        for (var i = 0; i < personageButtons.Length && i < 2; i++)
            personageButtons[i].SceneObject.SetActive(active);
    }
}
