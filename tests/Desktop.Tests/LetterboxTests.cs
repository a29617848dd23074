/*
 * Checks the rectangles Letterbox computes for a fixed aspect and for a range of window shapes.
 */
using Engine.Desktop;
using Microsoft.Xna.Framework;

namespace Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 1280 x 1024 the height becomes 1280 / (16 / 9) = 720, and the spare 304 rows split into
    /// 152 above and below. An empty window still gives a 1 x 1 view.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_view_keeps_the_aspect_and_is_centred(int width, int height, int x, int y, int viewWidth, int viewHeight) =>
        Assert.Equal(new Rectangle(x, y, viewWidth, viewHeight), Letterbox.Fit(width, height, 16f / 9f));

    /// <summary>
    /// Shapes within the limits fill the window. A square one is cut to 4:3, 1000 x 750 with 125
    /// above. At 3000 x 1000 the width stops at 1000 * 2340 / 1080, rounded to 2167.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 0, 1024, 768)]
    [InlineData(2340, 1080, 0, 0, 2340, 1080)]
    [InlineData(1000, 1000, 0, 125, 1000, 750)]
    [InlineData(3000, 1000, 416, 0, 2167, 1000)]
    public void The_view_takes_the_windows_shape_between_four_by_three_and_the_widest_phone(int width, int height, int x, int y, int viewWidth, int viewHeight) =>
        Assert.Equal(new Rectangle(x, y, viewWidth, viewHeight), Letterbox.FitWindow(width, height));
}
