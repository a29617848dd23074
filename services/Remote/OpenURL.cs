using Engine.Platform;
using Engine.UI;

namespace Vorn;

/// <summary>A button that opens a web page set in its scene; iOS may have its own page.</summary>
public sealed class OpenURL : PointerClickBase
{
    public string URL = ProjectPages.Site;
    public string overrideForIOS = string.Empty;

    /// <summary>The page this platform opens.</summary>
    public string Address =>
        !string.IsNullOrEmpty(overrideForIOS) && Utils.GetTargetPlatform() == RuntimePlatform.IPhone ? overrideForIOS : URL;

    public override void Click(PointerEventData eventData) => ExternalLinks.Open(Address);
}
