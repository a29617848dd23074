namespace Vorn;

/// <summary>The older register of external-link views; links need no register any more, so both calls do nothing.</summary>
[Obsolete("External links need no register.")]
public static class ExternalLinksManager
{
    public static void AddLink(IOrderedView view)
    {
    }

    public static void DeleteLink(IOrderedView view)
    {
    }
}
