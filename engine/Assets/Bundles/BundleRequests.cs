using Engine.Net;

namespace Engine.Assets;

/// <summary>Bundle downloads on the plain web request: the request moves bytes, the bundle side caches and opens them.</summary>
public static class BundleRequests
{
    extension(WebRequest)
    {
        /// <summary>A bundle through the download cache: a valid cached copy of that version is used without the network.</summary>
        public static WebRequest GetBundle(string url, Hash128 version) => new(url, new BundleDownload(url, version));
    }

    extension(WebRequest request)
    {
        /// <summary>For a bundle request that succeeded: the bundle, loaded on first use; null otherwise.</summary>
        public ContentBundle? Bundle => request.SucceededTarget is BundleDownload bundle ? bundle.Bundle : null;
    }
}
