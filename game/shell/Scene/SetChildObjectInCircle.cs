using Engine.Core;

/// <summary>Puts the direct children on a circle round the object, the first at the top, then clockwise.</summary>
public sealed class SetChildObjectInCircle : Component
{
    public float _radius;

    public void SetPlaces()
    {
        var count = Transform.ChildCount;
        var centre = Transform.Position;
        for (var i = 0; i < count; i++)
            Transform.GetChild(i).Position = CirclePlace.At(centre, i * 2f * MathF.PI / count, _radius);
    }
}
