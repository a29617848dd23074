/*
 * Creates the camera, the generated disc sprites and the requested number of sprite renderers that
 * both drawing paths share. The engine draws the renderers themselves, while RawSpriteBatch copies
 * their textures, places and scales through the two public lists. Move shifts the engine's sprites
 * between frames, and RawSpriteBatch.Move follows the same rule on its copy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace RenderBench;

/// <summary>A number of sprites over 20 textures on 5 sorting layers, at fixed random places, orders and depths.</summary>
internal sealed class BenchScene
{
    public const int TextureCount = 20;
    public static readonly string[] LayerNames = ["L0", "L1", "L2", "L3", "L4"];

    public BenchScene(int spriteCount)
    {
        // The layers are defined before any renderer is given one by name.
        SortingLayers.Define(LayerNames);
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        // A fixed seed makes runs comparable. The values come from one sequence, so adding,
        // removing or reordering a Range call below changes the whole layout.
        GameRandom.Seed(7);
        for (var t = 0; t < TextureCount; t++)
            Sprites.Add(MakeSprite(t));
        for (var i = 0; i < spriteCount; i++)
        {
            var obj = new SceneObject("s" + i);
            obj.Transform.Position = new Vector3(GameRandom.Range(-8.5f, 8.5f), GameRandom.Range(-4.7f, 4.7f), GameRandom.Range(-1f, 1f));
            var scale = GameRandom.Range(0.3f, 0.8f);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprites[GameRandom.Range(0, TextureCount)];
            renderer.SortingLayerName = LayerNames[GameRandom.Range(0, LayerNames.Length)];
            renderer.SortingOrder = GameRandom.Range(0, 10);
            Renderers.Add(renderer);
        }
    }

    public List<Sprite> Sprites { get; } = [];

    /// <summary>
    /// Kept in creation order. RawSpriteBatch looks renderers up here by the render list's item
    /// index, so the two orders have to match.
    /// </summary>
    public List<SpriteRenderer> Renderers { get; } = [];

    /// <summary>Moves every sprite a little, as a busy scene would.</summary>
    public void Move(int frame)
    {
        // Even frames add 0.01 and odd ones take it away, so with consecutive frame numbers the
        // sprites stay near their places however long the run is.
        var dx = (frame & 1) == 0 ? 0.01f : -0.01f;
        for (var i = 0; i < Renderers.Count; i++)
        {
            var t = Renderers[i].Transform;
            t.LocalPosition += new Vector3(dx, 0f, 0f);
        }
    }

    private static Sprite MakeSprite(int index)
    {
        const int size = 64;
        var texture = new Texture(size, size) { Name = "t" + index };
        var pixels = new Color32[size * size];
        // The factors keep red and green within a byte for 20 textures: index 19 gives 231, 46 and
        // 703 % 256 = 191. A higher TextureCount would in time wrap them.
        var colour = new Color32((byte)(60 + index * 9), (byte)(255 - index * 11), (byte)(index * 37 % 256));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The half moves the measure to the pixel's middle, so x runs from -31.5 to 31.5.
                // The limit is 64 * 64 / 4 = 1024, the square of the radius 32.
                var dx = x - size / 2 + 0.5f;
                var dy = y - size / 2 + 0.5f;
                pixels[y * size + x] = dx * dx + dy * dy <= size * size / 4f ? colour : Color32.Clear;
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 64f);
    }
}
