using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Serialization;

namespace Engine.Tests.Assets;

/// <summary>
/// A stand-in for an asset kind owned by another layer: its static constructor registers its bundle reader
/// (kind "fakesprite", data "width x height") and its name resolver, as such a layer would.
/// </summary>
public sealed class FakeSprite : EngineObject
{
    private static readonly List<FakeSprite> Known = new();

    static FakeSprite()
    {
        BundleReaders.Add(new BundleAssetReader("fakesprite", typeof(FakeSprite), static (source, _) => Parse(source.Text)));
        JsonRecord.AddResolver(typeof(FakeSprite), static (name, _) => Find(name));
    }

    public int Width { get; private init; }

    public int Height { get; private init; }

    public static FakeSprite Named(string name, int width = 1, int height = 1)
    {
        var sprite = new FakeSprite { Name = name, Width = width, Height = height };
        lock (Known)
            Known.Add(sprite);
        return sprite;
    }

    private static FakeSprite? Find(string name)
    {
        lock (Known)
            return Known.LastOrDefault(s => s.Name == name && IsAlive(s));
    }

    private static FakeSprite Parse(string text)
    {
        var parts = text.Split('x');
        return new FakeSprite
        {
            Width = int.Parse(parts[0], CultureInfo.InvariantCulture),
            Height = int.Parse(parts[1], CultureInfo.InvariantCulture),
        };
    }
}
