using Engine.Assets;
using Engine.Core;
using Engine.Net;
using Engine.Storage;
using Vorn.Localization;

namespace Vorn.AssetBundles;

/// <summary>
/// The one main manifest of the bundle storage: every bundle's name with its content hash. It is fetched under a
/// cache version that moves on every few days (or when forced), so a changed manifest on the server is seen.
/// </summary>
public static partial class MainManifest
{
    public const string timeCheckManifestPref = "MainManifestLastTime";
    public const string lastManifestCachePref = "MainManifestCacheVersion";

    /// <summary>Cache versions cycle through this many values.</summary>
    public const int cacheVersionCycle = 15;

    public static BundleManifest? instance;
    public static State manifest_state;
    public static LoadManifestBundle? loader;

    static MainManifest() => WorldState.Resetting += () =>
    {
        instance = null;
        manifest_state = State.Empty;
        loader = null;
    };

    public static State GetState() => manifest_state;

    public static bool IsEnabledManifestLogic() =>
        VornSettings.AllowedAssetBundles() && BundlesManager.settings is { } settings && !settings.manifest_state.HasState(ManifestLogic.Disabled);

    /// <summary>Calls back with the manifest (or nothing); answers the running loader, or nothing when the answer came at once.</summary>
    public static LoadableObject? GetManifest(Action<BundleManifest?> result_call, bool force_up_version)
    {
        ArgumentNullException.ThrowIfNull(result_call, "resul_call");
        if (!force_up_version && manifest_state is State.Loaded or State.NotFound)
        {
            result_call(instance);
            return null;
        }

        if (loader is not null)
        {
            loader.OnLoadDone += result_call;
            return loader;
        }

        if (!IsEnabledManifestLogic())
        {
            manifest_state = State.NotFound;
            result_call(null);
            return null;
        }

        var settings = BundlesManager.settings!;
        var days = settings.update_manifest_delay;
        var cacheVersion = Math.Max(0, Preferences.GetInt(lastManifestCachePref, 0)) % cacheVersionCycle;
        if (Network.IsReachable && (force_up_version || (manifest_state == State.Empty && (days <= 0 || Utils.HasTimePassed(timeCheckManifestPref, days, true)))))
        {
            cacheVersion++;
            Preferences.SetInt(lastManifestCachePref, cacheVersion);
            NextFrameCall.SavePrefs();
            if (days >= 1)
                Utils.SetCurrentTimeToPref(timeCheckManifestPref);
        }

        manifest_state = State.Empty;
        var started = new LoadManifestBundle(LoadManifestBundle.GetMainManifestURL());
        loader = started;
        started.OnLoadDone += BufferManifest;
        started.OnLoadDone += result_call;
        started.SetHash(CacheHash(VornSettings.settings.global_assets_version, cacheVersion));
        started.allow_update_app_dialogue = false;
        started.allowed_attempts = 0;
        started.allow_wait_connection = settings.wait_network_for_sounds;
        started.LoadOnZeroScene();
        return started;
    }

    /// <summary>The manifest's cache key: the assets version and the cache version in words of their own, so no two pairs meet.</summary>
    public static Hash128 CacheHash(uint assetsVersion, int cacheVersion) => new(0, 0, (uint)cacheVersion + 1, assetsVersion);

    public static void BufferManifest(BundleManifest? manifest)
    {
        instance = manifest;
        manifest_state = manifest is null ? State.NotFound : State.Loaded;
        loader = null;
    }

    public static void Unload()
    {
        instance = null;
        manifest_state = State.Unloaded;
    }

    public static void UpdateAvailableLanguagesList(BundleManifest? manifest)
    {
        if (manifest is null || BundlesManager.settings is not { } settings || !settings.manifest_state.HasState(ManifestLogic.CheckLanguages))
            return;
        if (GetAvailableInManifes(manifest, null) is { } languages)
            VornSettings.settings.available_languages = languages;
    }

    /// <summary>The languages kept in the app plus those whose bundle the manifest lists; other bundle names go to <paramref name="not_localized_result"/>.</summary>
    public static Languages.Language[]? GetAvailableInManifes(BundleManifest? manifest, List<string>? not_localized_result)
    {
        if (manifest is null)
        {
            if (Engine.Platform.AppInfo.IsDevelopmentBuild)
                VornDebug.AssetBundles.Warning("Main Asset Bundle Manifest are not found and added available languages skipped.\nAsset Bundle with main Manifest must be placed: " + LoadManifestBundle.GetMainManifestURL());
            return null;
        }

        var languages = new List<Languages.Language>(16);
        languages.AddRange(VornSettings.settings.localized_local_storage);
        var postfix = BundlesManager.GetBundle(BundlesManager.localizedBundle).path.postfix;
        foreach (var name in manifest.GetAllBundles())
        {
            if (name.Length > postfix.Length && Enum.TryParse<Languages.Language>(name[..^postfix.Length], true, out var language)
                && Enum.IsDefined(language) && language != Languages.Language.None && !IsNumber(name[..^postfix.Length]))
            {
                if (!languages.Contains(language))
                    languages.Add(language);
            }
            else
            {
                not_localized_result?.Add(name);
            }
        }

        return [.. languages];
    }

    private static bool IsNumber(string text) => text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] is '-' or '+');
}
