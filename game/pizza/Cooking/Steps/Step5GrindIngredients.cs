using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>
/// The toppings: each placed topping of the pizza shows as a black place on it and as a piece on the plate; the
/// child drags each piece onto its place, where it turns to the topping's own colours. Poured toppings show at once.
/// </summary>
public sealed class Step5GrindIngredients : HintedCookingStep
{
    public const float PieceRadius = 0.35f;
    public const float DropDistance = 0.45f;
    public const float PlateScale = 1.3f;
    public const int PieceOrder = 30;
    public const int TipLoops = 2;

    public PizzasManager? pizzasManager;

    /// <summary>The sound of a piece landing. Scene data.</summary>
    public PlaySoundHelper? soundHelper;

    /// <summary>The plate the pieces lie on, shown while the step runs. Scene data.</summary>
    public SceneObject? plate;

    /// <summary>Where the pieces lie on the plate, in order; extra pieces share the last point. Scene data.</summary>
    public Vector3[] platePoints = [];

    [NonSerialized]
    private readonly List<SimpleDragNDrop> pieces = [];

    [NonSerialized]
    private int piecesLeft;

    public IReadOnlyList<SimpleDragNDrop> Pieces => pieces;

    public override void Initiate() => PlayerHelperManager.SetCurrentHelperItem(this);

    public override void StartStep()
    {
        plate?.SetActive(true);
        RaiseCookStepStart();
        if (pizzasManager?.GetPizzaToCook() is not { } pizza)
        {
            Log.Warning("Step5GrindIngredients.StartStep | no pizza to cook", this);
            StepComplete();
            return;
        }

        foreach (var slot in pizza.ingredients)
        {
            if (slot.ingredientControllerType == EIngredientControllerType.ItemToPour)
                slot.RestoreAlphaOnPizza();
            else
                AddPiece(slot);
        }

        if (piecesLeft == 0)
        {
            StepComplete();
            return;
        }

        RaiseActiveHelper();
    }

    public override void ShowTip()
    {
        if (pieces.Find(p => p.isActive) is { TargetObject: { } place } piece)
            PlayerHelperManager.ShowFinger([new Swipe(piece.Transform, place.Transform)], TipLoops);
    }

    public override void HideDetails()
    {
        plate?.SetActive(false);
        foreach (var piece in pieces)
            piece.SceneObject.SetActive(false);
    }

    protected override void StepComplete()
    {
        RaiseInactiveHelper();
        Finish();
    }

    private void AddPiece(IngredientManager slot)
    {
        if (slot.ingredientOnPizzaSprite is not { } onPizza)
            return;
        slot.SetColor(Color.Black);
        slot.SetAlpha(1f);

        var index = pieces.Count;
        var obj = new SceneObject("Piece" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        obj.Transform.SetParent(Transform, false);
        obj.Transform.Position = platePoints.Length == 0 ? Transform.Position : platePoints[Math.Min(index, platePoints.Length - 1)];
        obj.Transform.LocalScale = onPizza.Transform.LossyScale * PlateScale;
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = onPizza.Sprite;
        picture.SortingOrder = PieceOrder;
        obj.AddComponent<CircleCollider>().Radius = PieceRadius;

        var drag = obj.AddComponent<SimpleDragNDrop>();
        drag.neverTargetActive = true;
        drag._useRotation = false;
        drag._moveToTargetAfterDrop = false;
        drag._deactiveMovableInsteadTarget = true;
        drag._distanceToSuccessDrop = DropDistance;
        drag.SetTargetObject(slot.SceneObject);
        drag.DragStart += StopTip;
        drag.DragSuccessComplete.AddListener(() => OnPiecePlaced(slot));
        pieces.Add(drag);
        piecesLeft++;
    }

    private void OnPiecePlaced(IngredientManager slot)
    {
        slot.SetColor(Color.White);
        slot.IsBlocked = true;
        soundHelper?.PlaySound(false);
        if (--piecesLeft == 0 && !isComplete)
            StepComplete();
    }
}
