using System.Globalization;
using Engine.Core;
using Engine.UI;
using Morvek.Nodes;

/// <summary>The gift's amount, written into its text field.</summary>
public sealed class UpdateCoinsText : Component, INode
{
    public Label? text;

    /// <summary>The flying coins that carry the amount.</summary>
    public CircleRandomSpawnFlyToTarget? coins;

    /// <summary>The amount shown.</summary>
    public int count;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public int GetCount => count;

    public void SetCount(int value) => count = value;

    public void StartNode()
    {
        UpdateText();
        OnNodeCompleted?.Invoke();
    }

    public void EndNode()
    {
    }

    public void UpdateText()
    {
        if (text != null)
            text.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
