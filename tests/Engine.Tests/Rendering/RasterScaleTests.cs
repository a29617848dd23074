/*
 * Checks that the raster scale follows the view's pixel density, stays between its smallest value
 * and 1, and goes back to 1 on a world reset.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class RasterScaleTests : EngineTest
{
    /// <summary>
    /// The expected scale is pixels / (units * 100), so 768 / 1200 gives 0.64. 120 / 1000 falls
    /// below the floor, and a zero in either argument gives 1.
    /// </summary>
    [Theory]
    [InlineData(720, 10f, 0.72f)]
    [InlineData(1000, 10f, 1f)]
    [InlineData(1080, 10f, 1f)]
    [InlineData(2160, 10f, 1f)]
    [InlineData(768, 12f, 0.64f)]
    [InlineData(120, 10f, RasterScale.Smallest)]
    [InlineData(0, 10f, 1f)]
    [InlineData(720, 0f, 1f)]
    public void The_art_is_drawn_no_finer_than_the_tallest_view_shows_it_and_never_above_its_own_size(int viewPixelsHigh, float viewUnitsHigh, float expected)
    {
        Assert.Equal(expected, RasterScale.ForView(viewPixelsHigh, viewUnitsHigh), 5);
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(3f, 1f)]
    [InlineData(0.01f, RasterScale.Smallest)]
    [InlineData(float.NaN, 1f)]
    public void A_set_scale_is_kept_in_range_and_a_new_world_draws_at_full_size_again(float set, float kept)
    {
        RasterScale.Set(set);
        Assert.Equal(kept, RasterScale.Current);

        WorldState.Reset();
        Assert.Equal(1f, RasterScale.Current);
    }
}
