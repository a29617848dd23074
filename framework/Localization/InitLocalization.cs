using Engine.Scenes;

namespace Vorn.Localization;

/// <summary>Starts localisation once the first scene is in: the app's own sound storage and the language chosen at start-up.</summary>
public static class InitLocalization
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.None);
    }
}
