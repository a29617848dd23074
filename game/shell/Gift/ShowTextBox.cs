using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Morvek;
using Morvek.Nodes;
using Vorn;

/// <summary>Grows the gift's text box into view and brings in the wallet panel; completes a moment after it has grown.</summary>
public sealed class ShowTextBox : Component, INode
{
    public Transform? rectTextBox;

    /// <summary>Optional: the coins panel, moved in when it is hidden.</summary>
    public RectMover? rectMoverCoins;

    public float scaleTextBox = 1.5f;

    /// <summary>Seconds of growing.</summary>
    public float timeScale = 0.7f;

    /// <summary>Seconds shown before the step completes.</summary>
    public float timeShow = 1f;

    [NonSerialized]
    private Action? grown;

    [NonSerialized]
    private Action? shown;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        var box = rectTextBox ?? throw new InvalidOperationException("ShowTextBox.StartNode | rectTextBox == null | " + Name);
        box.SceneObject.SetActive(true);
        box.TweenScale(scaleTextBox, timeScale).SetEase(Easing.Linear).OnComplete(grown ??= Grown);
        if (rectMoverCoins != null && rectMoverCoins.GetCurrentState == RectMover.RectMoverState.Hide)
            rectMoverCoins.Move(0, false);
    }

    public void EndNode()
    {
    }

    protected override void OnCreate()
    {
        if (rectTextBox == null)
            return;
        rectTextBox.LocalScale = Vector3.Zero;
        rectTextBox.SceneObject.SetActive(false);
    }

    private void Grown() => DelayedCallHandler.DelayedCall(shown ??= Shown, timeShow, undestroyable: true);

    private void Shown()
    {
        if (IsAlive(this))
            OnNodeCompleted?.Invoke();
    }
}
