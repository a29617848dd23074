using System.Text;
using Engine.Core;
using Engine.Platform;
using Vorn;
using Vorn.DeveloperMenu;
using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>Turns a trip from a listed scene aside to the rate-me dialogue and resumes it when the dialogue ends; mobile players only.</summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    protected RataMeBaseOffer() => allowOnSameScene = true;

    public override int priority => 50;

    public override bool IsEmpty() => !(AppInfo.IsMobile || AppInfo.IsEditor) || base.IsEmpty();

    public override bool CanBeShown(string current_scene)
    {
        if (!RateMeModule.IsValidEvaluation())
        {
            Log.Warning("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.");
            return false;
        }

        return base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene);
    }

    public override OfferReply OnShow(string current_scene)
    {
        if (!RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene))
            return OfferReply.Skipped;
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        OnShowDialog(current_scene, target_scene);
        return OfferReply.ShownNoAds;
    }

    /// <summary>Kept for older offers; new ones override <see cref="CanBeShown"/>.</summary>
    public virtual bool ExtraConditions(string current_scene, string target_scene) => true;

    /// <summary>Kept for older offers; new ones override <see cref="OnShow"/>.</summary>
    public virtual void OnShowDialog(string current_scene, string target_scene)
    {
    }

    /// <summary>Kept for older offers; new ones override <see cref="CanBeShown"/>.</summary>
    public virtual bool IsCanBeShown(string current_scene) => true;

    /// <summary>The developer menu's line saying after which scenes the dialogue is offered, or that it is off.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddRateMeInfoToHiddenMenu(StringBuilder info)
    {
        info.Append("Rate Me ");
        var offer = new RateMeOffer();
        if (offer.IsEmpty())
        {
            info.Append("is <b>disabled!</b>\n");
            return;
        }

        info.Append("after: <b>");
        foreach (var scene in offer.ScenesList() ?? new HashSet<string>())
            info.Append(scene).Append(' ');
        info.Append("</b>scenes. ");
        var interval = offer.Interval(string.Empty);
        if (interval == float.MaxValue)
            info.Append("<b>Once per session</b>");
        else
            info.Append("With interval: <b>").Append((int)interval).Append("</b> sec");
        info.Append('\n');
    }

    private void OnCloseDialog(bool positive)
    {
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }
}
