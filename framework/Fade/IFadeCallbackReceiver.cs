namespace Vorn;

/// <summary>A listener told when the fade screen starts to darken the screen and when the screen is fully visible again.</summary>
public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}
