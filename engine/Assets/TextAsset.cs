using System.Text;
using Engine.Core;

namespace Engine.Assets;

/// <summary>A text or binary file shipped in content.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
