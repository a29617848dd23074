using System.Numerics;
using Engine.Rendering;

namespace Vorn.Utility;

/// <summary>
/// Places its object at an edge or the centre of the safe area in world units (or of the camera's view without
/// <see cref="relativeSafeArea"/>), with an offset; like <see cref="Vorn.Alignment"/> it refits when the screen changes size.
/// </summary>
public sealed class SafeAreaAlignment : ScreenAlignment
{
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public bool relativeSafeArea = true;
    public vAlignment vAlign;
    public hAlignment hAlign;
    public float xOffset;
    public float yOffset;

    protected override void Place() =>
        Transform.Position = CalculatePosition(Transform.Position, GetScreen.FindCamera(), hAlign, vAlign, xOffset, yOffset, relativeSafeArea);

    public static Vector3 CalculatePosition(Vector3 current, Camera? mainCamera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset, bool relativeSafeArea)
    {
        if (mainCamera is null)
            return current;
        var (min, max, centre) = relativeSafeArea
            ? (SafeAreaContainer.MinSafeAreaWorld, SafeAreaContainer.MaxSafeAreaWorld, SafeAreaContainer.CenterSafeAreaWorld)
            : (GetScreen.MinWorld(mainCamera), GetScreen.MaxWorld(mainCamera), mainCamera.Transform.Position);
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => centre.X + xOffset,
            hAlignment.right => max.X + xOffset,
            _ => current.X,
        };
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => centre.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            _ => current.Y,
        };
        return new Vector3(x, y, current.Z);
    }

    /// <summary>The offsets that put an object at <paramref name="position"/>, measured from the camera's view.</summary>
    public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera? mainCamera, hAlignment horizontal, vAlignment vertical) =>
        Vorn.Alignment.CalculateOffsetForPosition(position, mainCamera, (Vorn.Alignment.hAlignment)horizontal, (Vorn.Alignment.vAlignment)vertical);
}
