using System.Numerics;
using Engine.Core;

/// <summary>Spreads the listed objects over the line from the first to the last, each in the middle of an equal piece.</summary>
public sealed class EqualAllocation : Component
{
    public List<Transform> _listObjects = [];

    public void SetPositions()
    {
        var count = _listObjects.Count;
        if (count < 2)
            return;
        var start = _listObjects[0].Position;
        var end = _listObjects[count - 1].Position;
        var length = Vector3.Distance(start, end);
        var direction = length > 0f ? (end - start) / length : Vector3.Zero;
        var piece = length / count;
        for (var i = 0; i < count; i++)
        {
            var place = start + direction * (piece * (i + 0.5f));
            _listObjects[i].Position = place with { Z = 0f };
        }
    }
}
