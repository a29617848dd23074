using Engine.Core;

/// <summary>Puts the listed objects on a circle round a centre, evenly or a fixed angle apart, from the top or a start angle.</summary>
public sealed class SetObjectsInCircle : Component
{
    public Transform? _tCenter;

    public List<Transform> _listTransforms = [];

    public float _radius;

    public bool _isStartAngle;

    /// <summary>Degrees.</summary>
    public float _angleStart;

    public bool _isSegmented;

    /// <summary>Degrees between neighbours.</summary>
    public float _angleSegment;

    public void SetPlaces()
    {
        var centre = (_tCenter ?? throw new InvalidOperationException("SetObjectsInCircle.SetPlaces | _tCenter == null | object = " + Name)).Position;
        var count = _listTransforms.Count;
        for (var i = 0; i < count; i++)
        {
            var degrees = _isSegmented ? _angleSegment * i : i * 360f / count;
            if (_isStartAngle)
                degrees += _angleStart;
            _listTransforms[i].Position = CirclePlace.At(centre, degrees * MathF.PI / 180f, _radius);
        }
    }
}
