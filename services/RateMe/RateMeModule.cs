using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Engine.Routines;
using Engine.Storage;
using Engine.Time;
using Vorn;
using Vorn.Audio;
using Vorn.Localization;
using Vorn.Services;

namespace RateMePlugin;

/// <summary>
/// The rate-me dialogue's state and its saved limits: one positive rating, two negative ones or three closings
/// block it for good. A positive star rates by itself after a second unless the rate button comes first. It also
/// holds the dialogue's text, voice and, when shown without its scene, its canvas.
/// </summary>
public static partial class RateMeModule
{
    public const string prefCloseCountKey = "RateMeModule:closed";
    public const string prefNegativeCountKey = "RateMeModule:negative";
    public const string prefPositiveCountKey = "RateMeModule:positive";
    public const string resourcesFolderName = "RateMeModuleRes/";
    public const int blockDialogAfterNegativeReviewLimit = 2;
    public const int blockDialogAfterCloseLimit = 3;
    public const float AutoRateSeconds = 1f;
    public const string canvasTemplatePath = resourcesFolderName + "RateMeCanvas";
    public const string textAssetPath = resourcesFolderName + "RateMeText";
    public const string voicePrefix = resourcesFolderName + "rateme_";
    public const string fallbackLanguage = "English";

    public static int countOfCloseDialog;
    public static int countOfNegativeReview;
    public static int countOfPositiveReview;
    public static float dialogInterval;
    public static float lastDialogTime;
    public static DialogState dialogState;
    public static bool positive;
    public static PlayingSound activeSound = PlayingSound.Empty;
    public static SceneObject? rate_me_panel;

    private static Routine? delayToAutoReciew;
    private static Action<bool>? closeDialogue;
    private static bool loaded;

    static RateMeModule()
    {
        // The store is being dropped while the world resets, so the counters are read again on next use.
        WorldState.Resetting += static () => loaded = false;
        Load();
    }

    public static event Action<bool> OnCloseDialogue
    {
        add => closeDialogue += value;
        remove => closeDialogue -= value;
    }

    public static bool IsValidEvaluation() =>
        EnsureLoaded() && countOfPositiveReview == 0 && countOfNegativeReview < blockDialogAfterNegativeReviewLimit && countOfCloseDialog < blockDialogAfterCloseLimit;

    public static bool IsVisible() => dialogState != DialogState.Hide;

    public static bool IsOnline() => Network.IsReachable;

    public static bool CanShow(float t) => IsOnline() && t > lastDialogTime && IsValidEvaluation();

    public static void SetInterval(float seconds) => dialogInterval = seconds;

    public static void SetIntervalNotScene(float seconds) => dialogInterval = seconds;

    /// <summary>Asks the store for a review straight away, with nobody waiting for the answer.</summary>
    public static void RateApplication() => InAppReview.Launch();

    public static bool ShowDialogue(bool show, bool ignoreInternalDelay, bool load_scene)
    {
        if (!show)
            return SetDialogueState(DialogState.Hide);
        if (!ignoreInternalDelay && !CanShow(GameTime.Time))
            return false;
        return SetDialogueState(load_scene ? DialogState.ShowWithScene : DialogState.ShowTemplateOnly);
    }

    /// <summary>Shows or hides the dialogue; only mobile players show it, so elsewhere the answer is always false.</summary>
    public static bool SetDialogueState(DialogState state)
    {
        EnsureLoaded();
        if (!AppInfo.IsMobile && !AppInfo.IsEditor)
            return false;
        if (state != DialogState.Hide)
        {
            positive = false;
            if (state == DialogState.ShowTemplateOnly && !ShowCanvas())
                return false;
            dialogState = state;
            return true;
        }

        if (IsVisible())
            lastDialogTime = GameTime.Time + dialogInterval;
        PlaySound(false);
        if (dialogState == DialogState.ShowTemplateOnly && EngineObject.IsAlive(rate_me_panel))
            rate_me_panel!.SetActive(false);
        dialogState = DialogState.Hide;
        return false;
    }

    /// <summary>The dialogue's voice in the current language, else in English.</summary>
    public static void PlaySound(bool play)
    {
        activeSound.Stop();
        activeSound = PlayingSound.Empty;
        if (play && GetLocalisedAudio() is { } clip)
            activeSound = AudioControllerBase.Play(clip).Group(AudioGroupSettings.VOICE).Start();
    }

    public static AudioClip? GetLocalisedAudio()
    {
        var language = LocalizationManager.GetLanguage().ToString();
        if (Content.Load<AudioClip>(voicePrefix + language) is { } clip)
            return clip;
        Log.Error("Sound rateme_" + language + " not found in Resources/RateMeModuleRes/ directory.");
        return Content.Load<AudioClip>(voicePrefix + fallbackLanguage);
    }

    /// <summary>The dialogue's line in the current language, else in English; empty when the text asset or both lines are missing.</summary>
    public static string GetLocalisedText()
    {
        var asset = Content.Load<TextAsset>(textAssetPath);
        if (asset is null)
        {
            Log.Error("RateMeText not found in Resources/RateMeModuleRes/ directory.");
            return string.Empty;
        }

        return GetLocalisedText(asset.Text, LocalizationManager.GetLanguage().ToString());
    }

    public static void OnRateStarClicked(bool isPositive, float x)
    {
        EnsureLoaded();
        positive = isPositive;
        DelayedCallHandler.StopDelayedCall(delayToAutoReciew);
        delayToAutoReciew = isPositive ? DelayedCallHandler.DelayedCall(OnRateButtonClicked, AutoRateSeconds) : null;
    }

    public static void OnRateButtonClicked()
    {
        EnsureLoaded();
        DelayedCallHandler.StopDelayedCall(delayToAutoReciew);
        delayToAutoReciew = null;
        if (positive)
        {
            Count(prefPositiveCountKey, ref countOfPositiveReview);
            InAppReview.Launch(OnReviewCompleted);
        }
        else
        {
            Count(prefNegativeCountKey, ref countOfNegativeReview);
            OnReviewCompleted();
        }
    }

    public static void OnDialogClosed()
    {
        EnsureLoaded();
        if (positive)
        {
            OnRateButtonClicked();
            return;
        }

        Count(prefCloseCountKey, ref countOfCloseDialog);
        OnReviewCompleted();
    }

    /// <summary>The rest of the first line that begins with the language's name, then of the English one; empty when neither is there.</summary>
    public static string GetLocalisedText(string asset, string language)
    {
        var tried = language;
        if (FindLine(asset, language) is { } line)
            return line;
        if (language != fallbackLanguage)
        {
            tried = fallbackLanguage;
            if (FindLine(asset, tried) is { } english)
                return english;
        }

        Log.Error("RateMeText have no text for " + tried + " language.");
        return string.Empty;
    }

    private static string? FindLine(string asset, string language)
    {
        foreach (var line in asset.Split('\n'))
        {
            if (line.StartsWith(language, StringComparison.Ordinal))
                return line.Length > language.Length + 1 ? line[(language.Length + 1)..].TrimEnd('\r') : string.Empty;
        }

        return null;
    }

    /// <summary>The canvas made from its template once and kept across scenes, switched on.</summary>
    private static bool ShowCanvas()
    {
        if (!EngineObject.IsAlive(rate_me_panel))
        {
            var template = LoadCanvasTemplate();
            if (template is null)
                return false;
            template.SetActive(false);
            rate_me_panel = EngineObject.Instantiate(template);
            EngineObject.KeepAcrossScenes(rate_me_panel);
            CanvasConstructor.CreateEventSystemIfNotExist();
        }

        rate_me_panel!.SetActive(true);
        return true;
    }

    /// <summary>The dialogue's canvas template; its absence is logged.</summary>
    public static SceneObject? LoadCanvasTemplate()
    {
        var template = Content.Load<SceneObject>(canvasTemplatePath);
        if (template is null)
            Log.Error("Rate me canvas template RateMeCanvas not found in Resources/RateMeModuleRes/ directory.");
        return template;
    }

    private static void OnReviewCompleted()
    {
        SetDialogueState(DialogState.Hide);
        closeDialogue?.Invoke(positive);
    }

    private static void Count(string key, ref int counter)
    {
        counter++;
        Preferences.SetInt(key, counter);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Reads the saved counters again and forgets the run's state, as at a fresh start.</summary>
    internal static void Load()
    {
        countOfCloseDialog = Preferences.GetInt(prefCloseCountKey);
        countOfNegativeReview = Preferences.GetInt(prefNegativeCountKey);
        countOfPositiveReview = Preferences.GetInt(prefPositiveCountKey);
        dialogInterval = 60f;
        lastDialogTime = 0f;
        dialogState = DialogState.Hide;
        positive = false;
        delayToAutoReciew = null;
        closeDialogue = null;
        activeSound = PlayingSound.Empty;
        rate_me_panel = null;
        // The buttons' listeners are dropped with the world, so the module listens again.
        StarScript.OnStarClicked -= OnRateStarClicked;
        StarScript.OnStarClicked += OnRateStarClicked;
        RateButtonScript.OnRateClicked -= OnRateButtonClicked;
        RateButtonScript.OnRateClicked += OnRateButtonClicked;
        CloseButton.OnClose -= OnDialogClosed;
        CloseButton.OnClose += OnDialogClosed;
        loaded = true;
    }

    private static bool EnsureLoaded()
    {
        if (!loaded)
            Load();
        return true;
    }
}
