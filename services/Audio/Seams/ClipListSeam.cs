using System.Globalization;
using System.Text;

namespace Vorn.Audio;

/// <summary>Seam: the framework toolbox's list text ("Length = " and the count, then "index:\ttext" lines), until that toolbox lands.</summary>
internal static class ClipListSeam
{
    internal static string ConvertToString<T>(IList<T> list)
    {
        var text = new StringBuilder("Length = ").Append(list.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        for (var i = 0; i < list.Count; i++)
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append(":\t").Append(list[i]).Append('\n');
        return text.ToString();
    }
}
