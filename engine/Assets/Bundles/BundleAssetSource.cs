using System.Text;

namespace Engine.Assets;

/// <summary>What a bundle reader gets for one asset: its listing and the raw bytes of its file.</summary>
public sealed class BundleAssetSource(string bundleName, BundleEntry entry, byte[] bytes)
{
    public string BundleName { get; } = bundleName;

    public BundleEntry Entry { get; } = entry;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
