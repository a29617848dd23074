using Engine.Assets;
using Engine.Platform;
using Engine.Rendering;
using Vorn.Localization;

namespace Vorn;

public partial class WarningPanel
{
    /// <summary>The picture of the no-connection preset.</summary>
    public const string NoInternetSprite = "art/panels/Nointernet";

    /// <summary>Asks to update the app; the accept button opens the store page on Android and only closes elsewhere.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        var russian = IsRussian;
        return Show(true, true)
            .SetMessage(russian ? "Пожалуйста, обновите игру!" : "Please update!")
            .SetTitle(russian ? "Вышло важное обновление!" : "Update is available!")
            .OnAccept(null, false)
            .AcceptWith(OnAcceptUpdate);
    }

    /// <summary>The current panel unchanged when there is one; otherwise a new one that asks to try later.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade, bool isOrderedView) =>
        Instance ?? Show(IsRussian ? "Ой, что-то сломалось. Пожалуйста, повторите попытку позже." : "Oh, something broken. Please try again later.",
            layer_above_fade, isOrderedView);

    /// <summary>A waiting message in the current language with the endless indicator; a backdrop tap closes it.</summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade, bool externalLink) =>
        Show(layer_above_fade, externalLink)
            .SetMessage(PleaseWaitText(LocalizationManager.GetLanguage()))
            .SetEndlessProgress(true)
            .OnFadeClick(null, true);

    /// <summary>The blinking no-connection picture and no text.</summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView) =>
        Show(layer_above_fade, isOrderedView).SetImage(Content.Load<Sprite>(NoInternetSprite), true);

    public static string PleaseWaitText(Languages.Language language) => language switch
    {
        Languages.Language.Arabic => "ارجوك انتظر",
        Languages.Language.Chinese => "请耐心等待",
        Languages.Language.French => "S'il vous plaît, attendez",
        Languages.Language.German => "Warten Sie mal",
        Languages.Language.Italian => "Attendere prego",
        Languages.Language.Polish => "Proszę czekać",
        Languages.Language.Portuguese => "Por favor aguarde",
        Languages.Language.Russian => "Пожалуйста, подождите",
        Languages.Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };

    private static bool IsRussian => LocalizationManager.GetLanguage() == Languages.Language.Russian;

    private WarningPanel AcceptWith(Action<WarningPanel> action)
    {
        if (!is_empty_template && accept_button is not null)
            accept_button.OnClick.AddListener(() => action(this));
        return this;
    }

    private static void OnAcceptUpdate(WarningPanel panel)
    {
        if (AppInfo.Platform == RuntimePlatform.Android)
            ConstSettings.OpenApplicationMarket();
        else
            panel.HideMessage();
    }
}
