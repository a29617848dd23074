/*
 * Runs the plate from a tap on a topping button to the tick on it. OnCreate fills _itemsTypesPool
 * through Spawn; a tap then goes through OnIngredientSelected, which puts the old topping away
 * and, a frame later, has Show lay out the new one and recount its free places. When a piece or
 * grater raises IngredientSet, a delayed call reaches CountPlaceDone, which ticks the button at
 * zero. That tick can make IngredientsTypeManager choose the next button, bringing control back
 * here. State is keyed by topping name, so a finish arriving after another choice still finds its
 * own topping.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Game.Scripts.Tovel;

namespace Game.Scripts.Cooking.Toppings;

/// <summary>
/// The toppings plate. It makes every topping's plate objects at the start, hidden, and shows the chosen topping's:
/// its pieces on the plate points and its free places on the pizza as dark silhouettes, or its grater. A place counts
/// as done a moment after its piece lands (or its cheese is grated); the count belongs to the topping whose piece it
/// was, so switching toppings in that moment never skips a place.
/// </summary>
public sealed class SpeciesArrangementController : Component
{
    public const float IngredientToPourHideDuration = 0.6f;
    public const float IngredientToPastHideDuration = 0.5f;
    public const float PlateScale = 1.3f;
    public const string CheeseHolderName = "On plate cheese sprite holder";

    public Color ingredientTargetColor = Color.Black;
    public PizzasManager? pizzasManager;
    public SceneObject? plateItemTemplate;
    public SceneObject? plateItemToPourTemplate;
    public Transform? ingredientToPourPosition;
    public Transform? ingredientOutPosition;
    public SimpleIndicatorPanel? indicatorPanel;

    /// <summary>Piece i of a topping lies on point i.</summary>
    public Transform[] platePoints = [];

    [NonSerialized]
    private IngredientTypeController? _ingredientController;

    /// <summary>
    /// The button whose topping was last laid out, set only after Show has run; a tap on it again
    /// is ignored.
    /// </summary>
    [NonSerialized]
    private IngredientTypeController? _ingredientControllerPrev;

    [NonSerialized]
    private PizzaManager? _pizzaManager;

    [NonSerialized]
    private Dictionary<IngredientType.IngredientName, List<PlateObject>> _itemsTypesPool = [];

    /// <summary>Places still free, by topping.</summary>
    [NonSerialized]
    private Dictionary<IngredientType.IngredientName, int> _freePlaces = [];

    /// <summary>The button each topping was chosen by.</summary>
    [NonSerialized]
    private Dictionary<IngredientType.IngredientName, IngredientTypeController> _buttons = [];

    [NonSerialized]
    private Action<IngredientTypeController>? onSelected;

    public IngredientTypeController? ChosenButton => _ingredientController;

    /// <summary>
    /// The ??= keeps a pizza once found but not a null, so each use asks pizzasManager again until
    /// there is one.
    /// </summary>
    private PizzaManager? Pizza => _pizzaManager ??= pizzasManager?.GetPizzaToCook();

    /// <summary>The places of the topping still free; 0 for a topping never chosen.</summary>
    public int FreePlaces(IngredientType.IngredientName name) => _freePlaces.GetValueOrDefault(name);

    /// <summary>The plate objects made for the topping, in order.</summary>
    public IReadOnlyList<SceneObject> PlateObjects(IngredientType.IngredientName name) =>
        _itemsTypesPool.TryGetValue(name, out var list) ? list.ConvertAll(static entry => entry.Obj) : [];

    /// <summary>A shown plate object of the chosen topping; null when none is shown.</summary>
    public SceneObject? GetAnyItem()
    {
        if (_ingredientController?.IngredientManager is not { } slot || !_itemsTypesPool.TryGetValue(slot.IngredientName, out var list))
            return null;
        return list.Find(static entry => entry.Obj.ActiveSelf)?.Obj;
    }

    protected override void OnCreate()
    {
        _itemsTypesPool = [];
        // Without a pizza nothing is pooled here; Show then spawns a topping's objects when it is
        // first chosen.
        if (Pizza is not { } pizza)
            return;
        foreach (var name in pizza.GetIngredientNames())
            Spawn(pizza, name);
    }

    protected override void OnEnable() => IngredientTypeController.IngredientTypeSelected += onSelected ??= OnIngredientSelected;

    /// <summary>
    /// The event is static, so a handler left on it would keep a disabled plate reacting to taps.
    /// </summary>
    protected override void OnDisable() => IngredientTypeController.IngredientTypeSelected -= onSelected;

    private void OnIngredientSelected(IngredientTypeController button)
    {
        if (button == _ingredientControllerPrev)
            return;
        // The old topping is hidden at once but the new one waits for the routine, so ChosenButton
        // still gives the old button in between.
        if (_ingredientController?.IngredientManager is { } previous)
            PutAway(previous.IngredientName);
        StartRoutine(ChooseNextFrame(button));
    }

    private IEnumerator ChooseNextFrame(IngredientTypeController button)
    {
        yield return null;
        _ingredientController = button;
        Show(button);
        _ingredientControllerPrev = button;
    }

    private void Show(IngredientTypeController button)
    {
        if (button.IngredientManager is not { } first || Pizza is not { } pizza)
            return;
        var name = first.IngredientName;
        _buttons[name] = button;
        var slots = pizza.GetIngredientsByName(name);
        var free = 0;
        foreach (var slot in slots)
        {
            if (slot.IsBlocked)
                continue;
            // Recounted from IsBlocked at each choice: of four places with one blocked, three are
            // free. A piece that has landed but whose delay is still running is not blocked yet,
            // so it is counted here and its own delayed call takes it off afterwards.
            free++;
            pizza.ShowIngredient(slot, true, ingredientTargetColor);
        }

        _freePlaces[name] = free;
        if (slots.Count == 0)
            return;
        if (!_itemsTypesPool.TryGetValue(name, out var objects))
            objects = Spawn(pizza, name);
        foreach (var entry in objects)
        {
            // Landed pieces and a finished grater stay hidden when their topping is chosen again;
            // unfinished ones come back.
            if (!entry.Done)
                entry.Obj.SetActive(true);
        }

        PrepareBar(slots[0], objects, pizza);
    }

    private void PrepareBar(IngredientManager slot, List<PlateObject> objects, PizzaManager pizza)
    {
        if (indicatorPanel is not { } bar)
            return;
        bar.Restore();
        if (slot.IngredientControllerType != EIngredientControllerType.ItemToPour)
        {
            bar.SetPanelVisible(false);
            return;
        }

        // The cheese holder's entry has no item, so the search passes over it and finds the
        // grater.
        var grater = objects.Find(static entry => entry.Item is not null)?.Item;
        if (grater?.GetIndicatorController() is { } worker)
            bar.ConnectInterface(worker);
        // Comes after the connection because the grater's Prepare raises the bar's maximum,
        // progress and visibility as events, which an unconnected bar would miss. If a layer
        // needed 80 percent and there were two, the maximum would be 160, and a grater 30 percent
        // into its second layer would report 110.
        grater?.Prepare(slot, pizza);
    }

    /// <summary>Hides the topping's plate objects and fades out its free places; placed pieces stay.</summary>
    private void PutAway(IngredientType.IngredientName name)
    {
        if (_itemsTypesPool.TryGetValue(name, out var objects))
        {
            foreach (var entry in objects)
            {
                entry.Obj.SetActive(false);
                if (entry.Item?.GetIndicatorController() is { } worker)
                    indicatorPanel?.DisconnectInterface(worker);
            }
        }

        Pizza?.HideIngredients(name, false, false);
    }

    private void CountPlaceDone(IngredientType.IngredientName name)
    {
        // With three free places the first two finishes leave 2 and 1 and return; the third leaves
        // 0 and goes on to close the topping.
        var free = _freePlaces.GetValueOrDefault(name) - 1;
        _freePlaces[name] = free;
        if (free > 0)
            return;
        if (_buttons.TryGetValue(name, out var button))
            button.MarkAsComplete();
        // Uses the finished topping's name, not the chosen button, so it is right even if another
        // topping is on the plate. A next topping chosen by the tick above is not laid out yet, as
        // its routine first waits a frame.
        PutAway(name);
    }

    private List<PlateObject> Spawn(PizzaManager pizza, IngredientType.IngredientName name)
    {
        var objects = new List<PlateObject>();
        var slots = pizza.GetIngredientsByName(name);
        if (slots.Count == 0)
        {
            Log.Error("InitiateTypeItems: Ingredient not found!", this);
            // The empty list is not pooled, so a later call for this name looks for the places
            // again.
            return objects;
        }

        if (slots[0].IngredientControllerType == EIngredientControllerType.ItemToPour)
        {
            SpawnGrater(pizza, slots[0], objects);
        }
        else
        {
            if (slots.Count > platePoints.Length)
                Log.Error("SpeciesArrangementController.Spawn | more pieces than plate points, the rest share the last point | " + name + " " + slots.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
            for (var i = 0; i < slots.Count; i++)
                objects.Add(SpawnPiece(pizza, slots[i], i));
        }

        _itemsTypesPool[name] = objects;
        return objects;
    }

    private PlateObject SpawnPiece(PizzaManager pizza, IngredientManager slot, int index)
    {
        var template = plateItemTemplate ?? throw new InvalidOperationException("SpeciesArrangementController | plateItemTemplate == null");
        if (platePoints.Length == 0)
            throw new InvalidOperationException("SpeciesArrangementController | platePoints.Length == 0");
        // Indexes past the end fall back to the last point: with four points, piece 5 goes to
        // point 3.
        var copy = Instantiate(template, platePoints[Math.Min(index, platePoints.Length - 1)]);
        copy.Transform.LocalPosition = Vector3.Zero;
        // A world rotation is set as a local one, so the piece matches its turn on the pizza as
        // long as the plate point itself is not rotated.
        copy.Transform.LocalRotation = slot.Transform.WorldRotation;
        var pictureScale = slot.IngredientOnPizzaSprite?.Transform.LocalScale ?? Vector3.One;
        // A picture scaled 0.5 on the pizza gives a plate object of 0.65; without a picture the
        // scale is 1.3.
        copy.Transform.LocalScale = pictureScale * PlateScale;
        var item = copy.GetComponent<IPlateItem>() ?? throw new InvalidOperationException("SpeciesArrangementController | plateItemTemplate has no plate item");
        item.Prepare(slot, pizza);
        var entry = new PlateObject(copy, item);
        // The handler holds this piece and its own place, so a landing needs no lookup of the
        // chosen topping.
        item.IngredientSet += () => OnPieceLanded(entry, slot);
        copy.SetActive(false);
        return entry;
    }

    private void OnPieceLanded(PlateObject entry, IngredientManager slot)
    {
        // Set before the delay, so choosing the topping again meanwhile does not bring the landed
        // piece back to the plate.
        entry.Done = true;
        QVirtual.DelayedCall(IngredientToPastHideDuration, () =>
        {
            slot.SetColor(Color.White);
            slot.SetTopOrder(false);
            slot.RestoreAlphaOnPizza();
            // Blocked before counting, because Show leaves blocked places out and would otherwise
            // darken and count this one again.
            slot.IsBlocked = true;
            CountPlaceDone(slot.IngredientName);
        }, true);
    }

    private void SpawnGrater(PizzaManager pizza, IngredientManager slot, List<PlateObject> objects)
    {
        var template = plateItemToPourTemplate ?? throw new InvalidOperationException("SpeciesArrangementController | plateItemToPourTemplate == null");
        var copy = Instantiate(template, Transform);
        if (ingredientToPourPosition is { } waiting)
            copy.Transform.Position = waiting.Position;
        var item = copy.GetComponent<IPlateItem>() ?? throw new InvalidOperationException("SpeciesArrangementController | plateItemToPourTemplate has no plate item");
        item.Prepare(slot, pizza);
        var entry = new PlateObject(copy, item);
        item.IngredientSet += () => OnCheesePoured(entry, slot);
        copy.SetActive(false);
        objects.Add(entry);

        // This entry has no item to finish, so its Done stays false and it simply appears and
        // hides with its topping.
        if (slot.OnPlateSprite is { } onPlate && platePoints.Length > 0)
            objects.Add(new PlateObject(CheeseHolder(onPlate), null));
    }

    private void OnCheesePoured(PlateObject entry, IngredientManager slot)
    {
        entry.Done = true;
        // Blocked at once, unlike a piece's place, so a new choice during the slide does not count
        // it as free.
        slot.IsBlocked = true;
        if (ingredientOutPosition is { } outside)
            QVirtual.DoMove(entry.Obj.Transform, outside.Position, IngredientToPourHideDuration).SetEase(Easing.Linear);
        // Waits as long as the slide lasts, because counting the last place hides the grater and
        // would cut its way out short.
        QVirtual.DelayedCall(IngredientToPourHideDuration, () => CountPlaceDone(slot.IngredientName));
    }

    /// <summary>The cheese as it lies on the plate, on the first plate point.</summary>
    private SceneObject CheeseHolder(SpriteRenderer onPlate)
    {
        var holder = new SceneObject(CheeseHolderName);
        holder.Transform.SetParent(platePoints[0], false);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = onPlate.Transform.LocalScale;
        holder.Transform.LocalRotation = onPlate.Transform.LocalRotation;
        var picture = holder.AddComponent<SpriteRenderer>();
        picture.Sprite = onPlate.Sprite;
        picture.SortingLayerId = onPlate.SortingLayerId;
        picture.SortingOrder = onPlate.SortingOrder;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>One object on the plate, its item when it has one, and whether its work is done.</summary>
    private sealed class PlateObject(SceneObject obj, IPlateItem? item)
    {
        public SceneObject Obj { get; } = obj;

        public IPlateItem? Item { get; } = item;

        /// <summary>
        /// Turned true by the landing or pouring handler and not turned back; Show reads it to
        /// decide what to bring out.
        /// </summary>
        public bool Done { get; set; }
    }
}
