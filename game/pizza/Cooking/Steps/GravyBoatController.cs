/*
 * Lets the player paint a sauce layer by dragging a boat over it, with a bar showing progress.
 * InitiateDrawing must come first: it gives the layer the recipe's sauce picture and resets the
 * bar. From then on each drag call passes the spout's position to the layer, whose Draw event
 * returns as bar progress. The layer's DrawComplete event ends the work, locking the boat and
 * sending it back to its default pose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The sauce boat: held, it tilts and paints sauce where its spout passes over the dough.</summary>
public sealed class GravyBoatController : SimpleDragNDrop
{
    public const float GravyBoatWorkZ = 22f;
    public const float GravyBoatRestZ = 0.1f;
    public const float GravyBoatRotateSpeed = 1.2f;
    public const float GravyBoatMoveDuration = 0.5f;
    public const float ReturnDuration = 0.6f;
    public const float BarFillSpeed = 80f;

    public GravyBoatDrawController? drawController;
    public Vector3 outPosition;

    /// <summary>The spout: the point that paints.</summary>
    public Transform? drawPoint;

    public SimpleIndicatorPanel? indicatorPanel;

    [NonSerialized]
    private Action<float>? onDraw;

    [NonSerialized]
    private Action? onDrawComplete;

    [NonSerialized]
    private Action? hideBoat;

    /// <summary>
    /// The boat was picked up, raised after the pick-up has counted as the child's activity: a hint shown from here
    /// stays, where one shown from <see cref="DragNDrop3S.DragStart"/> would be taken away by that same activity.
    /// </summary>
    public event Action? Picked;

    /// <summary>
    /// Throws when the scene link is missing; code that must tolerate a missing layer reads the
    /// drawController field instead.
    /// </summary>
    public GravyBoatDrawController DrawController => drawController ?? throw new InvalidOperationException("GravyBoatController | drawController == null | " + Name);

    public void InitiateDrawing(PizzasDatabase.Pizza recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var layer = DrawController;
        var sauce = recipe.dought?.sauceSprite ?? throw new InvalidOperationException("GravyBoatController.InitiateDrawing | the recipe's dough form has no sauce picture | " + recipe.name);
        layer.InitiateDrawData(sauce);
        layer.SceneObject.SetActive(true);
        layer.SetActive(true);
        var bar = Bar(nameof(InitiateDrawing));
        bar.Restore();
        bar.SetIndicatorFillSpeed(BarFillSpeed);
        // The bar is full at the layer's own success percentage, not at 100, so the percents
        // arriving in OnDrawn are measured against that goal.
        bar.SetIndicatorMaxValue(layer.PercentToSuccess);
        bar.SetPanelVisible(true);
    }

    /// <summary>
    /// The object is switched off only when the move completes, so the boat stays visible on its
    /// way out.
    /// </summary>
    public void MoveGravyBoatOut() =>
        QVirtual.DoMove(Transform, outPosition, GravyBoatMoveDuration).OnComplete(hideBoat ??= () => SceneObject.SetActive(false));

    public void HideDrawSauce() => DrawController.HideSauce();

    protected override void OnEnable()
    {
        base.OnEnable();
        DrawController.Draw += onDraw ??= OnDrawn;
        DrawController.DrawComplete += onDrawComplete ??= OnDrawComplete;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Tests the field because the property would throw here, and disabling a boat that has no
        // layer should pass quietly.
        if (drawController is null)
            return;
        drawController.Draw -= onDraw;
        drawController.DrawComplete -= onDrawComplete;
    }

    public override void OnDragStart()
    {
        base.OnDragStart();
        // Checked after the base call, which decides whether a drag really began; a refused press
        // neither tilts the boat nor raises Picked.
        if (!isActive || !IsDragging)
            return;
        Tilt(GravyBoatWorkZ);
        Picked?.Invoke();
    }

    public override void OnDrag(Vector2 mousePosition)
    {
        base.OnDrag(mousePosition);
        if (isActive && IsDragging && drawPoint is { } spout)
            DrawController.DrawPosition(new Vector2(spout.Position.X, spout.Position.Y));
    }

    public override void OnDragEnd()
    {
        // Read before the base call, which may clear the flag. A release after OnDrawComplete
        // finds it already false, so no rest tilt competes with the tween back to the default
        // rotation.
        var wasDragging = IsDragging;
        base.OnDragEnd();
        if (wasDragging)
            Tilt(GravyBoatRestZ);
    }

    private void Tilt(float degrees) => Movable.TweenLocalRotation(new Vector3(0f, 0f, degrees), GravyBoatRotateSpeed);

    private void OnDrawn(float percent) => Bar(nameof(OnDrawn)).SetIndicatorProgress(percent);

    private void OnDrawComplete()
    {
        Bar(nameof(OnDrawComplete)).SetPanelVisible(false);
        SetActive(false);
        // Ends the drag while the finger may still be down, so OnDrag stops painting and OnDragEnd
        // skips its tilt.
        IsDragging = false;
        Movable.TweenLocalRotation(_defaultRotation, ReturnDuration);
        Movable.TweenLocalPosition(DefaultPosition, ReturnDuration);
    }

    private SimpleIndicatorPanel Bar(string method) =>
        indicatorPanel ?? throw new InvalidOperationException("GravyBoatController." + method + " | indicatorPanel == null | " + Name);
}
