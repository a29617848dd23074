namespace Tutorial;

/// <summary>
/// The first stage: when a good that is not on Mum's list lands in the trolley, the hand taps the trolley. A press
/// on the trolley finishes it, also when it never showed because the trolley held only list goods.
/// </summary>
public sealed class ClickOnTrolley : TutorialElement
{
    public TrolleyController? controller;

    [NonSerialized] private bool listening;
    [NonSerialized] private bool shown;
    [NonSerialized] private Action? onWrongItem;
    [NonSerialized] private Action? onClick;

    public override void Init()
    {
        if (listening || controller is null)
            return;
        onWrongItem ??= Show;
        onClick ??= Finish;
        controller.OnWrongItemInTrolley += onWrongItem;
        controller.OnClick += onClick;
        listening = true;
    }

    protected override void OnDisable() => StopListening();

    /// <summary>Every wrong good inside calls on each landing; the stage shows once.</summary>
    private void Show()
    {
        if (shown)
            return;
        shown = true;
        Activate();
    }

    private void Finish()
    {
        StopListening();
        Deactivate();
    }

    private void StopListening()
    {
        if (!listening)
            return;
        listening = false;
        if (!IsAlive(controller))
            return;
        controller!.OnWrongItemInTrolley -= onWrongItem;
        controller.OnClick -= onClick;
    }
}
