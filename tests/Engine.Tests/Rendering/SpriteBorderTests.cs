/*
 * Checks which slice borders a sprite accepts: none may be negative, and opposite borders may
 * together fill the sprite's rectangle but not exceed it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SpriteBorderTests : EngineTest
{
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, -0.5f)]
    [InlineData(20f, 0f, 21f, 0f)]
    [InlineData(0f, 10f, 0f, 11f)]
    public void Borders_that_are_negative_or_overlap_are_refused(float left, float bottom, float right, float top)
    {
        var texture = new Texture(64, 64);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            Sprite.Create(texture, new Rect(0f, 0f, 40f, 20f), new Vector2(0.5f), 100f, new Vector4(left, bottom, right, top)));
        Assert.Contains("Sprite.Create", error.Message);
    }

    [Fact]
    public void Borders_that_meet_in_the_middle_are_kept()
    {
        var sprite = Sprite.Create(new Texture(64, 64), new Rect(4f, 4f, 40f, 20f), new Vector2(0.5f), 100f, new Vector4(20f, 10f, 20f, 10f));
        Assert.Equal(new Vector4(20f, 10f, 20f, 10f), sprite.Border);
    }
}
