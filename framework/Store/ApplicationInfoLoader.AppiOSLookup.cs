using Engine.Serialization;

namespace Vorn.AppStore;

public sealed partial class ApplicationInfoLoader
{
    /// <summary>The iOS lookup service's answer.</summary>
    [Serializable]
    public sealed class AppiOSLookup
    {
        public List<ApplicationInfo> results = [];
    }

    /// <summary>The first result of a lookup answer, or null when there is none or the text does not read.</summary>
    internal static ApplicationInfo? ParseLookup(string text)
    {
        try
        {
            var lookup = JsonRecord.FromJson<AppiOSLookup>(StoreLookupJson.WithIdsAsText(text));
            if (lookup.results.Count > 0)
                return lookup.results[0];
            VornDebug.Game.Error("AppiOSLookup is empty");
        }
        catch (RecordFormatException e)
        {
            Utils.LogException(e, "Parse AppiOSLookup");
        }

        return null;
    }
}
