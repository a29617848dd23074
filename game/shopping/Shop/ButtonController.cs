/*
 * Hooks a press on its UI button at creation, plays the click sound and then acts by `type`. The
 * speed actions change `gameSpeed` on the shared `PlaygroundController` and do nothing without a
 * shop; the checkout action also involves the trolley.
 */
using Engine.Core;
using Engine.UI;
using Vorn.Audio;

/// <summary>One of the shop run's buttons: faster, slower, or straight to the checkout.</summary>
public sealed class ButtonController : Component
{
    public enum Button
    {
        SpeedUp = 0,
        SpeedDown = 1,
        GoToCheckOut = 2,
    }

    public Button type;
    public string click_sound = "Button - Click";
    public Engine.UI.Button? btn;

    protected override void OnCreate()
    {
        // A button assigned beforehand is kept; with none here either, nothing is hooked up.
        btn ??= GetComponent<Engine.UI.Button>();
        btn?.OnClick.AddListener(OnButtonPress);
    }

    public void OnButtonPress()
    {
        AudioController.PlaySound(click_sound, StreamGroup.FX);
        switch (type)
        {
            case Button.SpeedUp:
                SpeedUpButton();
                break;
            case Button.SpeedDown:
                SpeedDownButton();
                break;
            case Button.GoToCheckOut:
                GoToCheckOutButton();
                break;
        }
    }

    public static void SpeedUpButton()
    {
        var shop = PlaygroundController.Instance;
        // A step needs a full 1 of room: at 0.5 below `MaxSpeed` a press leaves the speed
        // unchanged.
        if (shop is not null && shop.gameSpeed <= PlaygroundController.MaxSpeed - 1f)
            shop.gameSpeed = MathF.Min(shop.gameSpeed + 1f, PlaygroundController.MaxSpeed);
    }

    public static void SpeedDownButton()
    {
        var shop = PlaygroundController.Instance;
        if (shop is not null && shop.gameSpeed >= PlaygroundController.MinSpeed + 1f)
            shop.gameSpeed = MathF.Max(shop.gameSpeed - 1f, PlaygroundController.MinSpeed);
    }

    public void GoToCheckOutButton()
    {
        var trolley = TrolleyController.Instance;
        // `ToggleUI` flips the view, so it is called only when the trolley or the game state
        // reports it open, and before the checkout starts.
        if (trolley is not null && (trolley.IsUiOpened || PlaygroundController.Instance?.gameState == GameStates.PlayingOpenUi))
            trolley.ToggleUI();
        PlaygroundController.Instance?.GoToCheckOut();
        // Switches off this button's own object, even when no shop exists.
        SceneObject.SetActive(false);
    }
}
