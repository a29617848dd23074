using System.Text.RegularExpressions;
using System.Xml;

namespace Engine.Rendering;

/// <summary>
/// Checks that SVG data from outside the game (a downloaded bundle) is self-contained before it is drawn:
/// no document type (entity tricks), and no link, <c>url(…)</c> or style import that points outside the
/// document, so drawing a picture never reads another file or address.
/// </summary>
internal static partial class SvgSafety
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    public static bool IsSelfContained(byte[] data, out string reason)
    {
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            using var reader = XmlReader.Create(stream, Settings);
            while (reader.Read())
            {
                if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA &&
                    (reader.Value.Contains("@import", StringComparison.OrdinalIgnoreCase) || OutsideUrl().IsMatch(reader.Value)))
                {
                    reason = "a style refers to something outside the picture";
                    return false;
                }

                var element = reader.Name;
                if (reader.NodeType != XmlNodeType.Element || !reader.MoveToFirstAttribute())
                    continue;
                do
                {
                    if (reader.LocalName == "href" && !IsInternalLink(reader.Value))
                    {
                        reason = "<" + element + "> links outside the picture";
                        return false;
                    }

                    if (OutsideUrl().IsMatch(reader.Value))
                    {
                        reason = "an attribute refers to something outside the picture";
                        return false;
                    }
                }
                while (reader.MoveToNextAttribute());

                reader.MoveToElement();
            }
        }
        catch (XmlException e)
        {
            reason = e.Message;
            return false;
        }

        reason = string.Empty;
        return true;
    }

    private static bool IsInternalLink(string value)
    {
        var link = value.Trim();
        return link.StartsWith('#') || link.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    // url( … ) whose target is neither a fragment of this document nor embedded data.
    [GeneratedRegex(@"url\(\s*['""]?\s*(?!#|data:)", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
