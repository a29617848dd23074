using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;

namespace Desktop.Tests;

public class FrameMemoryTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    public static TheoryData<string, Action<SpriteRenderer, Camera>> Changes => new()
    {
        { "a sprite moved", (sprite, _) => sprite.Transform.Position += new Vector3(0.01f, 0f, 0f) },
        { "a sprite's colour", (sprite, _) => sprite.Color = new Color(1f, 1f, 1f, 0.5f) },
        { "a sprite's order", (sprite, _) => sprite.SortingOrder = 3 },
        { "the texture's pixels", (sprite, _) => sprite.Sprite!.Texture.Apply() },
        { "the camera's background", (_, camera) => camera.BackgroundColor = Color.Blue },
        { "the camera moved", (_, camera) => camera.Transform.Position += new Vector3(0.5f, 0f, 0f) },
        { "a sprite hidden", (sprite, _) => sprite.Enabled = false },
    };

    [Fact]
    public void A_frame_that_draws_what_the_last_one_drew_matches_it_until_forgotten()
    {
        var memory = Still(out _, out _);

        Host.Step();
        Assert.True(memory.Matches(RenderSystem.Frame, 160, 90));
        Assert.False(memory.Matches(RenderSystem.Frame, 161, 90));
        memory.Forget();
        Assert.False(memory.Matches(RenderSystem.Frame, 160, 90));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_picture_makes_the_frame_differ(string change, Action<SpriteRenderer, Camera> apply)
    {
        var memory = Still(out var sprite, out var camera);

        apply(sprite, camera);
        Host.Step();

        Assert.False(memory.Matches(RenderSystem.Frame, 160, 90), change);
    }

    private FrameMemory Still(out SpriteRenderer sprite, out Camera camera)
    {
        camera = Camera(new Vector3(0f, 0f, -10f));
        sprite = Put(Solid(new Color32(255, 0, 0)), Vector3.Zero);
        Put(Solid(new Color32(0, 255, 0)), new Vector3(1f, 0f, 0f), order: 1);
        Host.Step();
        var memory = new FrameMemory();
        memory.Remember(RenderSystem.Frame, 160, 90);
        return memory;
    }
}
