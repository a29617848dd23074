using Vorn.Localization;

namespace Framework.Tests.Support;

/// <summary>Answers the Android locale query with a fixed display name, or fails when <see cref="Failure"/> is set.</summary>
public sealed class FakeAndroidLocale(string? displayLanguage, Exception? failure = null) : IAndroidLocale
{
    public int Calls { get; private set; }

    public Exception? Failure { get; } = failure;

    public string? GetDisplayLanguage()
    {
        Calls++;
        if (Failure is not null)
            throw Failure;
        return displayLanguage;
    }
}
