/*
 * Ends a bundle request with an opened archive by one of two paths. TryServeLocally looks in the
 * cache first; when it returns false, Begin and Write gather the body and Complete opens and
 * stores it. The archive then waits in a field until Bundle is first read and hands it to a
 * ContentBundle, or until Release disposes it unclaimed.
 */
using Engine.Net;

namespace Engine.Assets;

/// <summary>A request's body as a bundle through the download cache: served from a sound cached copy, else downloaded, checked and cached.</summary>
internal sealed class BundleDownload(string url, Hash128 version) : DownloadTarget
{
    private readonly MemoryDownload body = new();
    private byte[]? served;
    private BundleArchive? archive;
    private ContentBundle? bundle;

    /// <summary>The bundle, made on the main thread the first time it is asked for.</summary>
    public ContentBundle? Bundle
    {
        get
        {
            if (bundle is null && archive is not null)
            {
                bundle = ContentBundle.Adopt(archive);
                // Ownership has passed to the bundle; clearing the field keeps a later Release
                // from disposing an archive the bundle still reads from.
                archive = null;
            }

            return bundle;
        }
    }

    public override byte[] Bytes => served ?? body.Bytes;

    public override bool TryServeLocally(Transfer transfer)
    {
        var cached = BundleCache.TryRead(url, version, transfer.Warn);
        if (cached is null)
            return false;
        // A matching hash only shows that the bytes are the ones stored, so they must also open as
        // a bundle before any field or transfer state is set.
        var opened = BundleArchive.TryOpen(cached, BundleCache.FileNameOf(url), out var error);
        if (opened is null)
        {
            transfer.Warn("BundleCache | the cached copy of '" + url + "' is not a bundle (" + error + "); it is downloaded again");
            return false;
        }

        served = cached;
        archive = opened;
        transfer.ContentLength = cached.LongLength;
        transfer.SetReceived(cached.LongLength);
        transfer.StatusCode = 200;
        return true;
    }

    public override void Begin(long contentLength) => body.Begin(contentLength);

    public override void Write(ReadOnlySpan<byte> data) => body.Write(data);

    public override void Complete(Transfer transfer)
    {
        var bytes = body.Bytes;
        archive = BundleArchive.TryOpen(bytes, BundleCache.FileNameOf(url), out var error);
        if (archive is null)
        {
            transfer.Warn("ContentBundle | '" + url + "' is not a bundle and was not cached: " + error);
            return;
        }

        // Storing comes after the archive has opened, so a body that is no bundle never enters the
        // cache; a failed store only warns and the bundle stays usable.
        BundleCache.Store(url, version, bytes, transfer.Warn);
    }

    public override void Release()
    {
        body.Release();
        served = null;
        archive?.Dispose();
        archive = null;
    }
}
