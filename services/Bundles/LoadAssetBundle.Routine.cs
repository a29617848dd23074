/*
 * Runs one bundle load as a coroutine, from a local file or over the network, and ends by telling
 * the completion listeners. Run picks the routine. Download then loops over requests: Watch judges
 * a running one frame by frame, Finish checks a successful answer, and IsBreakOnError spends the
 * attempts. Download's own outcomes pass through BreakLoad, which closes the panels before the
 * listeners are called. isDone is the stop signal from outside, so each wait is followed by a test
 * of it, and a stopped routine leaves without calling anyone.
 */
using System.Collections;
using System.Globalization;
using Engine.Assets;
using Engine.Net;
using Engine.Time;
using Vorn.SceneManagement;

namespace Vorn.AssetBundles;

public partial class LoadAssetBundle
{
    /// <summary>
    /// Not an iterator itself, so the version and the route are settled as soon as GetInstruction
    /// is called; the chosen routine's body starts only when it is first advanced.
    /// </summary>
    private IEnumerator Run()
    {
        // IsCached falls back to the global version through VersionKey, but the request is given
        // bundle_hash directly, so the field has to be filled for both to use the same version.
        if (!bundle_hash.IsValid)
            SetGlobalVersion();
        if (!IsDownloadAddress())
            return LoadLocal();
        return Download();
    }

    private IEnumerator LoadLocal()
    {
        VornDebug.AssetBundles.Log("Start Local load: " + bundle_url);
        var operation = ContentBundle.LoadFromFileAsync(bundle_url);
        load_operation = operation;
        while (!operation.IsDone)
        {
            yield return null;
            if (isDone)
                yield break;
        }

        load_operation = null;
        OnLoadDoneReturn(operation.Bundle);
    }

    private IEnumerator Download()
    {
        attempts_left = allowed_attempts;
        last_error = string.Empty;
        // Asked once and kept for all attempts. A cached bundle skips the connection check, the
        // start and done reports, the Content-Length reading and the network panel.
        cached_version = IsCached();
        VornDebug.AssetBundles.Log("Start Load: " + bundle_url + " Cached: " + Word(cached_version));
        if (!cached_version)
        {
            VornDebug.AssetBundles.Log("Is Cached: " + bundle_url + " Cached: False");
            if (!allow_wait_connection)
            {
                // With waiting switched off, being offline ends the load at once with null and
                // spends no attempts.
                if (!Network.IsReachable)
                {
                    VornDebug.AssetBundles.Log("Skip Load: " + bundle_url + " Not Reachable network");
                    BreakLoad(null);
                    yield break;
                }
            }
            else
            {
                yield return new WaitAllowInternet(StillWaitReachable, StillShowDialog);
            }

            // The loader may have been disposed during the wait; no request is made then.
            if (isDone)
                yield break;
            Report("Started");
        }

        var altPath = AlternativeAddress();
        while (!isDone)
        {
            // Read again on each pass, because the flag is static and another loader may have
            // switched it meanwhile. An address with no alternative stays on its own root whatever
            // the flag says.
            var address = isUsingAlternativeServer && altPath is not null ? altPath : bundle_url;
            var request = WebRequest.GetBundle(address, bundle_hash);
            load_operation = request;
            request.Send();
            var sentAt = GameTime.RealTime;
            var lastProgress = 0f;
            var timeToAbort = -1f;
            string? error = null;
            while (!request.IsDone)
            {
                yield return null;
                if (isDone)
                {
                    DropRequest(request);
                    yield break;
                }

                // A request that finished during this frame is judged by its result below, not by
                // the timers in Watch.
                if (request.IsDone)
                    break;
                error = Watch(request, sentAt, ref lastProgress, ref timeToAbort);
                if (error is not null)
                {
                    request.Abort();
                    break;
                }
            }

            if (error is null)
            {
                var code = request.ResponseCode;
                // A missing file is final: it is neither retried nor looked for on the alternative
                // root. On Android and iPhone it can lead to the update dialogue; elsewhere the
                // listeners get null.
                if (code == 404)
                {
                    DropRequest(request);
                    if (allow_update_app_dialogue && !IsEditorOrStandalone())
                    {
                        ServiceMessage.Hide(0f);
                        Report("Not found " + address);
                        WarningPanel.ShowUpdateApplication();
                        // The app must be updated: the load stays pending for the rest of the launch.
                        while (!isDone)
                            yield return null;
                        yield break;
                    }

                    BreakLoad(null);
                    yield break;
                }

                if (request.Result != WebRequestResult.Success)
                {
                    // The first failure on the main root moves to the alternative one without a
                    // pause or a spent attempt. Failures count only when there is no alternative
                    // or it is already in use.
                    if (altPath is null || isUsingAlternativeServer)
                    {
                        error = request.Error + "|Code:" + code.ToString(CultureInfo.InvariantCulture);
                    }
                    else
                    {
                        DropRequest(request);
                        UseAlternativeServer(altPath);
                        continue;
                    }
                }
                else
                {
                    VornDebug.AssetBundles.Log("Complete: " + address + " Cached: " + Word(cached_version));
                    // On success Finish has already disposed the request and called the listeners.
                    // On an error the request is still open and is dropped below.
                    error = Finish(request, address);
                    if (error is null)
                        yield break;
                }
            }

            DropRequest(request);
            if (IsBreakOnError(error))
                yield break;
            // A second count for the same failure. With allowed_attempts at 3, the first failure
            // leaves 1; the second brings it to 0 and then ends the load, so two requests are
            // made. Counted once per failure, the same 3 gives four requests.
            if ((!allow_wait_connection || IsEditorOrStandalone()) && IsBreakOnError(last_error))
                yield break;
            yield return new CoroutineHandler.WaitRealtime(retryPause);
        }
    }

    /// <summary>One polling frame: the reason to give the request up, or null.</summary>
    private string? Watch(WebRequest request, float sentAt, ref float lastProgress, ref float timeToAbort)
    {
        var now = GameTime.RealTime;
        // Covers only the time before a response code arrives: sent at 100 with the code still 0,
        // the request is given up at 130.
        if (request.ResponseCode == 0 && now - sentAt >= requestTimeout)
            return "Request timeout";
        var current = request.Progress;
        // The first unchanged frame sets a deadline 35 seconds ahead, and any movement clears it,
        // so a slow download that keeps advancing is not cut off. Progress that stays at its
        // starting 0 counts as unchanged too.
        if (MathF.Abs(current - lastProgress) < 1e-6f)
        {
            if (timeToAbort < 0f)
                timeToAbort = now + stallTimeout;
            else if (now >= timeToAbort)
                return "Timeout";
        }
        else
        {
            timeToAbort = -1f;
            lastProgress = current;
        }

        if (!cached_version)
        {
            // Taken once, while still 0. A missing or non-numeric header leaves it at 0, which
            // makes Finish skip the size check.
            if (content_length == 0 && long.TryParse(request.GetResponseHeader("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var length))
                content_length = length;
            HandleNotReachableMessage();
        }

        return null;
    }

    /// <summary>A successful answer: delivers the bundle and answers null, or answers the error to count.</summary>
    private string? Finish(WebRequest request, string address)
    {
        // For example, 600 bytes received of 1000 announced: the cached entry is cleared so that a
        // later attempt does not pick up the partial file, and the error costs an attempt.
        if (content_length > 0 && request.DownloadedBytes < content_length)
        {
            VornDebug.AssetBundles.Log("Bundle was loaded not fully: " + address + ":" + request.DownloadedBytes.ToString(CultureInfo.InvariantCulture) + "/" + content_length.ToString(CultureInfo.InvariantCulture));
            BundleCache.ClearCachedAddress(address);
            return "Not fully downloaded";
        }

        var bundle = request.Bundle;
        if (bundle is null)
            return "Bundle is Null|Code:" + request.ResponseCode.ToString(CultureInfo.InvariantCulture);
        loaddedBundle = bundle;
        if (!cached_version)
        {
            Report("Done");
            PathInfo.ClearOtherCachedVersions(address, bundle_hash);
        }

        // Done before the listeners run, so progress no longer reads a disposed request while they
        // do.
        DropRequest(request);
        BreakLoad(bundle);
        return null;
    }

    /// <summary>Counts an error; true when the attempts are used up and the load ended with nothing.</summary>
    private bool IsBreakOnError(string? error_message)
    {
        var text = string.IsNullOrEmpty(error_message) ? "Skip on lost connection" : error_message;
        VornDebug.AssetBundles.Error("Load error: " + text + ". URL: " + bundle_url);
        // Compared before last_error is updated, so the same error in a row reaches analytics
        // once, although each one is logged.
        if (text != last_error)
            Report(text);
        // Tested before subtracting, so allowed_attempts counts the retries after the first
        // request; 0 ends the load on the first error.
        if (attempts_left <= 0)
        {
            BreakLoad(null);
            return true;
        }

        attempts_left--;
        VornDebug.AssetBundles.Log("Attempts left:" + attempts_left.ToString(CultureInfo.InvariantCulture));
        last_error = text;
        return false;
    }

    private string? AlternativeAddress()
    {
        var alternative = BundlesManager.settings?.global_bundle_storage_alernativePath;
        var main = VornSettings.settings.global_bundle_storage_path;
        // Only an address under the main root can be moved. The rest of the address is appended as
        // it stands, so both roots must agree on the trailing slash: "main/" and "backup/" turn
        // "main/x" into "backup/x".
        if (string.IsNullOrEmpty(alternative) || string.IsNullOrEmpty(main) || !bundle_url.StartsWith(main, StringComparison.Ordinal))
            return null;
        return alternative + bundle_url[main.Length..];
    }

    private void UseAlternativeServer(string altPath)
    {
        isUsingAlternativeServer = true;
        VornDebug.AssetBundles.Error("Change server from: " + VornSettings.settings.global_bundle_storage_path + " to: " + BundlesManager.settings?.global_bundle_storage_alernativePath + " (" + altPath + ")");
        Report("Change server");
    }

    private void HandleNotReachableMessage()
    {
        // Once an error has been counted, the panel is no longer opened or closed from here;
        // BreakLoad closes it at the end.
        if (!string.IsNullOrEmpty(last_error))
            return;
        if (network_panel is not null)
        {
            if (!SceneLoaderBase.IsLoadingLevel() || Network.IsReachable)
                HideNetworkPanel();
        }
        else if (SceneLoaderBase.IsLoadingLevel() && !Network.IsReachable)
        {
            network_panel = WarningPanel.Show(WaitAllowInternet.LangTextWaitNetworcConnection(), true, true);
        }
    }

    private void BreakLoad(ContentBundle? result)
    {
        ServiceMessage.Hide(0f);
        HideNetworkPanel();
        OnLoadDoneReturn(result);
    }

    private void OnLoadDoneReturn(ContentBundle? result)
    {
        // Without a listener nobody here takes over the bundle, so it is only logged and stays
        // loaded.
        if (loadDone is null)
        {
            if (result is not null)
                VornDebug.AssetBundles.Error("Load '" + result.Name + "' bundle has no receiver for OnComplete callback. Is left in memory permanently. It is strongly recommended to manage the downloaded AssetBundles for free resources.");
            return;
        }

        // Listeners are told once: a loader that is readdressed later must not call the old ones again.
        CallLoadDoneEvent(result);
    }

    private void HideNetworkPanel()
    {
        if (network_panel is null)
            return;
        // The reference can outlive the panel itself, so only a living one is told to hide. The
        // field is cleared either way, which lets a new panel open later.
        if (Engine.Core.EngineObject.IsAlive(network_panel))
            network_panel.HideMessage();
        network_panel = null;
    }

    private void DropRequest(WebRequest request)
    {
        request.Dispose();
        // Clears the field only if it still holds this request, so a newer operation is not lost.
        if (ReferenceEquals(load_operation, request))
            load_operation = null;
    }

    private static void Report(string value) => AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, analyticsTable, value);

    private static string Word(bool value) => value ? "True" : "False";
}
