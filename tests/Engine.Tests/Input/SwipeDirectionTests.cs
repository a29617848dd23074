/*
 * Checks how SwipeMath.Of sorts a movement into eight compass directions, Other for the gaps
 * between them and None for unusable input.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class SwipeDirectionTests
{
    [Theory]
    [InlineData(0f, SwipeDirection.Right)]
    [InlineData(19f, SwipeDirection.Right)]
    [InlineData(21f, SwipeDirection.Other)]
    [InlineData(26f, SwipeDirection.UpRight)]
    [InlineData(64f, SwipeDirection.UpRight)]
    [InlineData(67.5f, SwipeDirection.Other)]
    [InlineData(90f, SwipeDirection.Up)]
    [InlineData(135f, SwipeDirection.UpLeft)]
    [InlineData(-180f, SwipeDirection.Left)]
    [InlineData(225f, SwipeDirection.DownLeft)]
    [InlineData(-90f, SwipeDirection.Down)]
    [InlineData(315f, SwipeDirection.DownRight)]
    [InlineData(341f, SwipeDirection.Right)]
    [InlineData(335f, SwipeDirection.Other)]
    public void A_movement_takes_the_compass_direction_within_twenty_degrees_else_other(float degrees, SwipeDirection expected)
    {
        // The angle becomes a vector 50 long. 26 degrees gives about (44.9, 21.9), which is 19
        // from the 45 degree diagonal and so UpRight; 21 degrees is 21 from Right and 24 from the
        // diagonal, so it is Other.
        var radians = degrees * MathF.PI / 180f;

        Assert.Equal(expected, SwipeMath.Of(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 50f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, float.PositiveInfinity)]
    public void No_movement_or_an_unusable_one_is_none(float x, float y) => Assert.Equal(SwipeDirection.None, SwipeMath.Of(new Vector2(x, y)));
}
