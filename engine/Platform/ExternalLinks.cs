using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// Opens web and mail addresses with the desktop's opener. Only absolute http, https and mailto addresses without
/// spaces, control or invisible formatting characters (nor encoded line breaks in mail addresses) are passed on, as one argument and never through a shell; anything else is refused
/// with a logged warning. Tests replace <see cref="Launcher"/> so nothing really opens.
/// </summary>
public static class ExternalLinks
{
    public const string Opener = "xdg-open";

    private const int MaximumLength = 4096;

    private static readonly Action<ProcessStartInfo> StartProcess = static info => Process.Start(info)?.Dispose();

    static ExternalLinks() => WorldState.Resetting += () => Launcher = StartProcess;

    /// <summary>Starts the opener's process; the default starts it for real.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = StartProcess;

    /// <summary>True when the address was handed to the opener.</summary>
    public static bool Open(string? url)
    {
        var refusal = Refusal(url);
        if (refusal is not null)
        {
            Log.Warning("ExternalLinks | refused to open '" + Shown(url) + "': " + refusal);
            return false;
        }

        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url!);
        try
        {
            Launcher(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Warning("ExternalLinks | '" + url + "' could not be opened: " + e.Message);
            return false;
        }
    }

    /// <summary>Why the address may not be opened, or null when it may.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return "the address is empty";
        if (url.Length > MaximumLength)
            return "the address is longer than " + MaximumLength + " characters";
        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
                return "the address holds a space or a control character";
        }

        // Invisible formatting characters (right-to-left overrides, zero-width joiners) make an address read as
        // another one; they are refused whether written out or percent-encoded.
        var unescaped = Uri.UnescapeDataString(url);
        if (HoldsFormatCharacter(url) || HoldsFormatCharacter(unescaped))
            return "the address holds an invisible formatting character";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return "it is not an absolute address";
        var scheme = address.Scheme;
        if (scheme == Uri.UriSchemeMailto)
        {
            if (!url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) || url.Length <= 7)
                return "the mail address is empty";
            // An encoded line break could add headers (copies to others) to the mail the child's parent sends.
            return unescaped.AsSpan().IndexOfAny('\r', '\n') >= 0 ? "the mail address holds an encoded line break" : null;
        }

        if (scheme != Uri.UriSchemeHttp && scheme != Uri.UriSchemeHttps)
            return "only http, https and mailto addresses are opened";
        if (!url.StartsWith(scheme + "://", StringComparison.OrdinalIgnoreCase) || string.IsNullOrEmpty(address.Host))
            return "the address has no host";
        return null;
    }

    private static bool HoldsFormatCharacter(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                return true;
        }

        return false;
    }

    private static string Shown(string? url)
    {
        if (url is null)
            return "(none)";
        // Control and formatting characters are shown as '?' so a refused address cannot forge or reorder the log.
        var shown = url.Length > 200 ? url[..200] + "…" : url;
        return string.Create(shown.Length, shown, static (chars, text) =>
        {
            for (var i = 0; i < text.Length; i++)
                chars[i] = char.IsControl(text[i]) || char.GetUnicodeCategory(text[i]) == UnicodeCategory.Format ? '?' : text[i];
        });
    }
}
