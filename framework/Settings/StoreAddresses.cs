namespace Vorn;

/// <summary>The app stores' addresses the settings start from; the shipped settings name the same ones.</summary>
public static class StoreAddresses
{
    /// <summary>The Android store's app page, which the store app also opens as a deep link; the query "?id=" follows.</summary>
    public const string AndroidAppPage = "https://apps.android-store.example/store/apps/details";

    /// <summary>The Android store's root, under which developer pages lie.</summary>
    public const string AndroidRoot = "https://apps.android-store.example/";

    /// <summary>The iOS store's pages: "app/id…" and "us/developer/id…" follow.</summary>
    public const string IosStore = "https://apps.ios-store.example/";

    /// <summary>The iOS store's lookup service: the country code and "/lookup?…" follow.</summary>
    public const string IosLookup = "https://lookup.ios-store.example/";

    /// <summary>The dynamic-link service that sends iOS players to the store.</summary>
    public const string IosDynamicLink = "https://wobbotown.link.example/";
}
