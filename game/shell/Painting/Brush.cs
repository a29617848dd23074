using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scripts.Tovel;

/// <summary>
/// The pictures a brush stamps, in turn. Each picture is drawn once into a square texture of its size at 100 pixels
/// per unit, with a pixel table the stamps read. The prepared state lives on the asset, so every painter that
/// shares it keeps rotating the same queue for the whole run.
/// </summary>
public sealed class Brush : DataAsset
{
    /// <summary>The least change of the pointer's distance from the world origin between two stamps, in world units.</summary>
    public float intensity;

    public Sprite[] brushes = [];

    [NonSerialized]
    private Queue<Texture>? _brushesQueue;

    [NonSerialized]
    private Dictionary<Texture, int[]>? _brushesSizes;

    [NonSerialized]
    private Dictionary<Texture, Color32[][]>? _brushesPixels;

    [NonSerialized]
    private Texture? _brush;

    [NonSerialized]
    private int[] _size = [0, 0];

    [NonSerialized]
    private Color32[][] _pixels = [];

    [NonSerialized]
    private bool _single;

    public float Intensity => intensity;

    public Sprite[] Brushes => brushes;

    /// <summary>Width and height of the current brush texture.</summary>
    public int[] Size => _size;

    /// <summary>The current brush's pixels by [column][row], one transparent column and row more than its size.</summary>
    public Color32[][] Pixels => _pixels;

    /// <summary>Prepares the pictures once per asset; later calls do nothing.</summary>
    public void PrepareBrush()
    {
        if (_brushesQueue is not null)
            return;
        _single = brushes.Length == 1;
        _brushesSizes = new Dictionary<Texture, int[]>();
        _brushesPixels = new Dictionary<Texture, Color32[][]>();
        _brushesQueue = new Queue<Texture>();
        foreach (var picture in brushes)
            _brushesQueue.Enqueue(InitiateTexture(picture));
    }

    /// <summary>The current brush texture, or the next one when there is none yet; none before preparing.</summary>
    public Texture? GetBrush()
    {
        if (_single)
            return _brush;
        return _brush ?? GetNextBrush();
    }

    /// <summary>The next picture in turn becomes current; a single picture stays current.</summary>
    public Texture? GetNextBrush()
    {
        if (_single && _brush is not null)
            return _brush;
        if (_brushesQueue is null)
            return null;
        if (_brush is not null)
            _brushesQueue.Enqueue(_brush);
        if (!_brushesQueue.TryDequeue(out var next))
            return null;
        _brush = next;
        _size = _brushesSizes![next];
        _pixels = _brushesPixels![next];
        return next;
    }

    private Texture InitiateTexture(Sprite sprite)
    {
        if (!IsAlive(sprite))
            throw new InvalidOperationException("Brush.InitiateTexture | a brush picture is missing | " + Name);
        var side = Math.Max(1, (int)(sprite.Rect.Width * 100 / sprite.PixelsPerUnit));
        var target = new RenderTarget(side, side);
        target.DrawSprite(sprite, new Rect(0f, 0f, side, side));
        var texture = target.ToTexture();
        texture.Name = sprite.Name;
        var table = new Color32[side + 1][];
        for (var i = 0; i <= side; i++)
        {
            table[i] = new Color32[side + 1];
            if (i == side)
                continue;
            for (var j = 0; j < side; j++)
                table[i][j] = texture.PixelData[j * side + i];
        }

        _brushesSizes![texture] = [side, side];
        _brushesPixels![texture] = table;
        return texture;
    }
}
