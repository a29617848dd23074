using System.Globalization;
using Engine.Core;

namespace Game.Scripts.Cooking;

/// <summary>Chooses, among several points, where the progress bar shows the next time it slides in.</summary>
public sealed class MultipleVisiblePositions : Component
{
    public SimpleIndicatorPanel? _indicatorPanel;
    public List<Transform> _listPoints = [];

    public void SetTransformByIndex(int index)
    {
        if (index < 0 || index >= _listPoints.Count)
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0} < 0 || {1} >= _listPoints.Count", index, index));
        _indicatorPanel?.SetVisibleTransform(_listPoints[index]);
    }
}
