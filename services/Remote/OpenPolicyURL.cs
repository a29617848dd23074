using Engine.Platform;
using Engine.UI;

namespace Vorn;

/// <summary>
/// A button that opens the privacy policy, or the terms of use, from the project settings. Without an address the
/// button hides itself before its first frame rather than sit there opening nothing.
/// </summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    public bool openTermsOfUse;

    public string GetURL()
    {
        var settings = VornSettings.settings;
        if (Utils.GetTargetPlatform() == RuntimePlatform.IPhone)
            return openTermsOfUse ? settings.ios_terms_url : settings.ios_policy_url;
        return openTermsOfUse ? settings.android_terms_url : settings.android_policy_url;
    }

    public override void Click(PointerEventData eventData) => ExternalLinks.Open(GetURL());

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(GetURL()))
            SceneObject.SetActive(false);
    }
}
