using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Engine.Routines;
using Engine.Storage;
using Engine.Time;
using Vorn;
using Vorn.Services;

namespace RateMePlugin;

/// <summary>
/// The rate-me dialogue's state and its saved limits: one positive rating, two negative ones or three closings
/// block it for good. A positive star rates by itself after a second unless the rate button comes first.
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

    public static int countOfCloseDialog;
    public static int countOfNegativeReview;
    public static int countOfPositiveReview;
    public static float dialogInterval;
    public static float lastDialogTime;
    public static DialogState dialogState;
    public static bool positive;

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
            dialogState = state;
            return true;
        }

        if (IsVisible())
            lastDialogTime = GameTime.Time + dialogInterval;
        dialogState = DialogState.Hide;
        return false;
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
        if (language != "English")
        {
            tried = "English";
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
        // The stars' listeners are dropped with the world, so the module listens again.
        StarScript.OnStarClicked -= OnRateStarClicked;
        StarScript.OnStarClicked += OnRateStarClicked;
        loaded = true;
    }

    private static bool EnsureLoaded()
    {
        if (!loaded)
            Load();
        return true;
    }
}
