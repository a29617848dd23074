/*
 * Plays the toppings step in an open kitchen, from the strip sliding in to the step's end, by
 * tapping buttons and dragging pieces or the grater. The static properties reach the step, its
 * plate and its strip through the shared Steps list, so a kitchen has to be opened before they are
 * read. A usual run is ToppingsStart, Choose, then LayAll or a grating pass, and then a wait for
 * the button to become inactive. Tests that must change an ingredient or watch the strip arrive
 * open the kitchen themselves. All of them end by requiring that no problem was logged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The toppings step in the kitchen: the strip of topping buttons, the plate's pieces and the grater.</summary>
public sealed class ToppingsStepTests : KitchenTest
{
    /// <summary>
    /// A zero-based index into Steps, also passed to OpenTheKitchenAt; it is not the number in the
    /// step's class name.
    /// </summary>
    private const int ToppingsStep = 3;

    private static Step5GrindIngredients Step => (Step5GrindIngredients)Steps[ToppingsStep];

    private static SpeciesArrangementController Plate => Step.speciesArrangementController!;

    private static IngredientsTypeManager Strip => Step.typeManager!;

    /// <summary>
    /// Throws if the strip has no button for the name, so the pizza in play must have that topping
    /// and the buttons must already exist.
    /// </summary>
    private static IngredientTypeController Button(IngredientType.IngredientName name) =>
        Strip.Buttons.First(b => b.IngredientManager!.IngredientName == name);

    /// <summary>The kitchen with the toppings step about to start and the strip sliding in.</summary>
    private void ToppingsStart(PizzaType.PizzaName pizza = PizzaType.PizzaName.Margarita)
    {
        OpenTheKitchenAt(pizza, ToppingsStep);
        // Returns once the step has chosen a first topping by itself, so a test's own choice
        // cannot be overtaken by that automatic one.
        Host.StepUntil(() => Plate.ChosenButton is not null, 60 * 4);
    }

    /// <summary>
    /// Chooses by a real tap, waits until the plate has taken the button over, and runs one more
    /// frame before the caller looks at the pieces.
    /// </summary>
    private void Choose(IngredientType.IngredientName name)
    {
        Tap(Button(name).GetComponent<Engine.UI.Button>()!);
        Host.StepUntil(() => Plate.ChosenButton == Button(name));
        Host.Step();
    }

    /// <summary>
    /// A piece counts when its object is switched on and its controller is active, so hidden ones
    /// are left out. The array is a snapshot, which lets LayAll walk it while the drags change the
    /// pieces.
    /// </summary>
    private PlateItemController[] ShownPieces(IngredientType.IngredientName name) =>
        Plate.PlateObjects(name).Where(o => o.ActiveSelf).Select(o => o.GetComponent<PlateItemController>()!).Where(p => p.isActive).ToArray();

    private void LayAll(IngredientType.IngredientName name)
    {
        foreach (var piece in ShownPieces(name))
            Hands.Drag(piece.Transform.Position, piece.TargetObject!.Transform.Position);
    }

    [Fact]
    public void The_first_topping_is_chosen_once_the_strip_has_slid_in_with_hp_116_and_each_done_one_hands_over_to_the_next()
    {
        // ToppingsStart would wait too long for this test: it needs the moment when the buttons
        // exist but nothing is chosen yet.
        OpenTheKitchenAt(PizzaType.PizzaName.Margarita, ToppingsStep);
        Host.StepUntil(() => Step.typeManager!.ItemsCount > 0, 60 * 3);
        Assert.Null(Plate.ChosenButton);
        Assert.Equal(3, Strip.Buttons.Count);

        Host.StepUntil(() => Plate.ChosenButton is not null, 60 * 3);
        Assert.Equal(Vector2.Zero, Strip.viewHolderTransform!.AnchoredPosition);
        Assert.Same(Strip.Buttons[0], Plate.ChosenButton);
        Assert.Equal("hp-116", Game.Scripts.Cooking.PlayerHelperManager.VoiceController.PlayingSound.Clip?.Name);

        // Picks a pasted topping other than the first, so the toppings are finished out of the
        // strip's order and the handover must still find the right next button.
        var next = Strip.Buttons.First(b => b != Strip.Buttons[0] && b.IngredientManager!.IngredientControllerType == EIngredientControllerType.ItemToPaste);
        Choose(next.IngredientManager!.IngredientName);
        LayAll(next.IngredientManager!.IngredientName);
        Host.StepUntil(() => !next.IsActive);

        Host.StepUntil(() => Plate.ChosenButton != next);
        Assert.Same(Strip.GetNextTypeController(), Plate.ChosenButton);
        // The finished button stays until its shrinking is over; after that it is hidden and
        // ItemsCount falls from 3 to 2.
        Host.StepSeconds(IngredientsTypeManager.ButtonShrinkDuration + 0.1f);
        Assert.False(next.SceneObject.ActiveSelf);
        Assert.Equal(2, Strip.ItemsCount);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Tapping_the_chosen_topping_again_changes_nothing_on_the_plate_and_only_restarts_the_idle_timer()
    {
        ToppingsStart();
        var name = Strip.Buttons.First(b => b.IngredientManager!.IngredientControllerType == EIngredientControllerType.ItemToPaste).IngredientManager!.IngredientName;
        Choose(name);
        var shown = Plate.PlateObjects(name).Where(o => o.ActiveSelf).ToArray();
        var restores = 0;
        // Attached after the first choice, so what is counted comes from the second tap.
        Step.RestoreHelper += () => restores++;

        Tap(Button(name).GetComponent<Engine.UI.Button>()!);
        Host.StepSeconds(0.2f);

        Assert.True(restores > 0);
        Assert.Same(Button(name), Plate.ChosenButton);
        // Compares the same objects in the same order, so pieces that were rebuilt or dealt out
        // again would fail even if their number stayed the same.
        Assert.Equal(shown, Plate.PlateObjects(name).Where(o => o.ActiveSelf).ToArray());
        Assert.Equal(3, Plate.FreePlaces(name));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Covers the overlap between two toppings: the first is still finishing its last piece when
    /// the second is chosen. What is left of the first must neither block nor fill a place of the
    /// second, and must not take the choice away from it.
    /// </summary>
    [Fact]
    public void Dropping_the_last_piece_of_one_topping_and_choosing_another_at_once_finishes_the_first_and_keeps_every_place_of_the_second()
    {
        ToppingsStart();
        var placed = Strip.Buttons.Where(b => b.IngredientManager!.IngredientControllerType == EIngredientControllerType.ItemToPaste).ToArray();
        var (a, b) = (placed[0].IngredientManager!.IngredientName, placed[1].IngredientManager!.IngredientName);
        Choose(a);
        var pieces = ShownPieces(a);
        foreach (var piece in pieces[..^1])
            Hands.Drag(piece.Transform.Position, piece.TargetObject!.Transform.Position);
        // Lets the earlier pieces settle, so that just the last one is still being finished when
        // the next topping is chosen.
        Host.StepSeconds(0.7f);
        Hands.Drag(pieces[^1].Transform.Position, pieces[^1].TargetObject!.Transform.Position);

        // No wait before this tap: the overlap exists only if the choice follows the drop at once.
        Choose(b);
        // Outlasts the hiding of the first topping's piece, so any late effect on the second has
        // happened before the checks.
        Host.StepSeconds(SpeciesArrangementController.IngredientToPastHideDuration + 0.1f);

        Assert.False(Button(a).IsActive);
        Assert.All(Pizza.GetIngredientsByName(a), slot => Assert.True(slot.IsBlocked));
        Assert.Same(Button(b), Plate.ChosenButton);
        Assert.Equal(3, Plate.FreePlaces(b));
        Assert.All(Pizza.GetIngredientsByName(b), slot =>
        {
            Assert.False(slot.IsBlocked);
            // The alpha is evened out to 1, so the check looks at the colour alone: still black,
            // as for a place that has not been filled.
            Assert.Equal(Color.Black, slot.IngredientOnPizzaSprite!.Color.WithAlpha(1f));
        });
        Assert.Equal(3, ShownPieces(b).Length);

        LayAll(b);
        Host.StepUntil(() => !Button(b).IsActive);
        // Works on a copy of the active buttons, since finishing a topping changes which are
        // active. Whatever is left is grated if choosing it brings up a grater and laid piece by
        // piece otherwise.
        foreach (var rest in Strip.Buttons.Where(x => x.IsActive).ToArray())
        {
            var name = rest.IngredientManager!.IngredientName;
            Choose(name);
            if (ToppingsHand.ShownGrater(Step) is { } grater)
                Hands.Grate(grater, Pizza.Transform.Position);
            else
                LayAll(name);
            Host.StepUntil(() => !rest.IsActive, 60 * 2);
        }

        Host.StepUntil(() => Step.isComplete, 60 * 2);
        Assert.Empty(Problems);
    }

    [Fact]
    public void After_two_missed_drops_the_next_pick_up_makes_the_place_pulse_twice()
    {
        ToppingsStart();
        var name = Strip.Buttons.First(b => b.IngredientManager!.IngredientControllerType == EIngredientControllerType.ItemToPaste).IngredientManager!.IngredientName;
        Choose(name);
        var piece = ShownPieces(name)[0];
        var place = piece.TargetObject!.Transform;
        for (var miss = 0; miss < 2; miss++)
        {
            // Letting go 2.5 units above the place is a miss. The piece's position is read anew
            // for each try, after the 0.8 seconds it has to get back to where it can be picked up.
            Hands.Drag(piece.Transform.Position, place.Position + new Vector3(0f, 2.5f, 0f));
            Host.StepSeconds(0.8f);
        }

        Assert.Equal(2, piece.TriesToSet);
        Hands.Press(piece.Transform.Position);
        var pulses = 0;
        var swollen = false;
        // Counts the moments when the scale passes 1.1 upwards, not the frames spent above it:
        // 1.0, 1.2, 1.15, 1.0, 1.2 makes two pulses. The finger stays down throughout, because the
        // pulsing belongs to the pick-up.
        for (var frame = 0; frame < 50; frame++)
        {
            Host.Step();
            var grown = place.LocalScale.X > 1.1f;
            if (grown && !swollen)
                pulses++;
            swollen = grown;
        }

        Hands.Release();
        Assert.Equal(2, pulses);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_cheese_of_two_layers_needs_two_full_sheets_and_the_bar_keeps_the_first_share_while_the_second_is_grated()
    {
        OpenTheKitchenAt(PizzaType.PizzaName.Margarita, ToppingsStep);
        var cheese = (IngredientManagerToPour)Pizza.GetIngredientManagerAny(IngredientType.IngredientName.Mozzarella)!;
        // Set before the topping is chosen, so the grater and the bar start out with two layers.
        cheese.layersToDraw = 2;
        Host.StepUntil(() => Plate.ChosenButton is not null, 60 * 4);
        Choose(IngredientType.IngredientName.Mozzarella);
        var grater = ToppingsHand.ShownGrater(Step)!;
        var bar = Plate.indicatorPanel!;
        var percent = grater.brushController!.PercentToSuccess;
        Assert.Equal(2f * percent, bar.GetIndicatorMaxValue());

        Hands.Press(grater.Transform.Position);
        // The grater is held at its own position but draws at drawPoint. Taking this offset off
        // each target makes the drawing point, and not the handle, follow the rows.
        var point = grater.drawPoint!.Position - grater.Transform.Position;
        // Sweeps between 1.2 left and 1.2 right of the middle while the height climbs from -1.1 by
        // 0.44 to 1.1 in six rows, then starts again from the bottom. It stops as soon as the
        // first layer is used up, with 40 passes as the limit.
        for (var row = 0; row < 40 && grater.layersToDraw == 2; row++)
            Hands.MoveTo(Pizza.Transform.Position + new Vector3(row % 2 == 0 ? -1.2f : 1.2f, -1.1f + 0.44f * (row % 6), 0f) - point, DoughHands.FramesPerPass);

        Assert.Equal(1, grater.layersToDraw);
        Assert.True(grater.isActive);
        // A full layer is worth exactly one share, however far the last pass went over it.
        Assert.Equal(percent, grater.TotalDrawProgress);
        // A lower bound is enough, since the same pass may already have added a little of the
        // second sheet.
        Assert.True(bar.TargetValue >= percent);
        Hands.Release();

        Hands.Grate(grater, Pizza.Transform.Position, rows: 40);
        Assert.False(grater.isActive);
        Assert.Equal(2f * percent, grater.TotalDrawProgress);
        Host.StepUntil(() => !Button(IngredientType.IngredientName.Mozzarella).IsActive, 60 * 2);
        Assert.True(cheese.IsBlocked);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_grater_laughs_only_within_the_drop_distance_of_the_pizza()
    {
        ToppingsStart();
        Choose(IngredientType.IngredientName.Mozzarella);
        var grater = ToppingsHand.ShownGrater(Step)!;
        var look = grater.greaseController!;
        var centre = Pizza.Transform.Position;

        Hands.Press(grater.Transform.Position);
        // The same point, 0.6 beyond the drop distance, is used before and after the visit to the
        // pizza, so both the start and the stop of the grating are seen.
        Hands.MoveTo(centre + new Vector3(ToppingsStation.GraterDropDistance + 0.6f, 0f, 0f), DoughHands.FramesPerPass);
        Assert.False(look.IsGreasing);
        Hands.MoveTo(centre + new Vector3(0.3f, 0f, 0f), DoughHands.FramesPerPass);
        Assert.True(look.IsGreasing);
        Assert.True(look.animator!.GetBool(GreaseController.LaughHash));
        Hands.MoveTo(centre + new Vector3(ToppingsStation.GraterDropDistance + 0.6f, 0f, 0f), DoughHands.FramesPerPass);
        Assert.False(look.IsGreasing);
        Hands.Release();
        Assert.False(look.animator!.GetBool(GreaseController.LaughHash));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_cheese_with_a_plate_picture_shows_it_on_the_first_plate_point_itself_while_the_cheese_is_chosen()
    {
        OpenTheKitchenAt(PizzaType.PizzaName.Margarita, ToppingsStep);
        // The plate picture is added before any topping is chosen, so it is there when the plate
        // first shows the cheese.
        var cheese = Pizza.GetIngredientManagerAny(IngredientType.IngredientName.Mozzarella)!;
        var onPlate = new SceneObject("OnPlate", cheese.Transform).AddComponent<SpriteRenderer>();
        onPlate.Sprite = cheese.GetOnPizzaSprite();
        onPlate.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        cheese.onPlateSprite = onPlate;
        Host.StepUntil(() => Plate.ChosenButton is not null, 60 * 4);

        Choose(IngredientType.IngredientName.Mozzarella);

        // Single also fails if the plate holds a second holder for the same cheese.
        var holder = Plate.PlateObjects(IngredientType.IngredientName.Mozzarella).Single(o => o.Name == SpeciesArrangementController.CheeseHolderName);
        Assert.True(holder.ActiveSelf);
        Assert.Same(Plate.platePoints[0], holder.Transform.Parent);
        Assert.True(Vector3.Distance(Plate.platePoints[0].Position, holder.Transform.Position) < 0.001f);
        // The odd scale of 0.7 shows that the size comes from the picture and is not left at 1.
        Assert.Equal(onPlate.Transform.LocalScale, holder.Transform.LocalScale);
        Assert.Empty(Problems);
    }
}
