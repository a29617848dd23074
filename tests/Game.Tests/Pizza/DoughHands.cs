using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Rendering;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Game.Tests.Pizza;

/// <summary>A child's hand at the dough board: it holds a tool and moves it frame by frame, taps the dots, paints the sauce, carries the toppings.</summary>
public sealed class DoughHands(HeadlessHost host)
{
    public const float StrokeHalfLength = 1.2f;
    public const int FramesPerPass = 40;

    private Vector3 at;

    /// <summary>Presses at a world point as the main camera shows it now.</summary>
    public void Press(Vector3 world)
    {
        at = world;
        InputInjection.Press(Screen(world));
        host.Step();
    }

    /// <summary>Moves the held finger in a straight line, converting through the camera every frame, as it may glide.</summary>
    public void MoveTo(Vector3 world, int frames)
    {
        var from = at;
        for (var i = 1; i <= frames; i++)
        {
            InputInjection.Move(Screen(Vector3.Lerp(from, world, (float)i / frames)));
            host.Step();
        }

        at = world;
    }

    public void Release()
    {
        InputInjection.Release(Screen(at));
        host.Step();
    }

    /// <summary>Picks a piece up, carries it, holds still while it catches up with the finger, and lets it go.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        Press(from);
        MoveTo(to, FramesPerPass / 2);
        MoveTo(to, FramesPerPass / 2);
        Release();
    }

    /// <summary>Takes the pin and rolls it from side to side over the dough until the dough is big enough.</summary>
    public void RollOut(RollerController roller, int maxPasses = 40)
    {
        var dough = roller.DoughTransform!.Position;
        Press(roller.Transform.Position);
        MoveTo(dough, FramesPerPass);
        for (var pass = 0; pass < maxPasses && roller.isActive; pass++)
            MoveTo(dough + new Vector3(pass % 2 == 0 ? StrokeHalfLength : -StrokeHalfLength, 0f, 0f), FramesPerPass);
        Release();
    }

    /// <summary>Taps the blinking dot until the knife starts.</summary>
    public void TapTheDots(CookingCuttingController cutting)
    {
        for (var i = 0; i < 20 && !cutting.IsEnded; i++)
        {
            var dot = cutting.GetActiveDotPosition();
            host.Tap(new Vector3(dot, 0f));
        }
    }

    /// <summary>Takes the boat and sweeps it in rows over the dough until the sauce is done or the rows run out.</summary>
    public void PaintSauce(GravyBoatController boat, Vector3 middle, Func<bool> done, int rows = 12)
    {
        var spout = boat.drawPoint!.Position - boat.Transform.Position;
        Press(boat.Transform.Position);
        for (var row = 0; row < rows && !done(); row++)
        {
            var y = middle.Y - 1.2f + 2.4f * (row % 6) / 5f;
            var x = row % 2 == 0 ? -1.3f : 1.3f;
            MoveTo(new Vector3(middle.X + x, y, 0f) - spout, FramesPerPass);
        }

        Release();
    }

    /// <summary>Takes the grater and sweeps it in rows over the pizza until the cheese is on or the rows run out.</summary>
    public void Grate(PlateItemToPourController grater, Vector3 middle, int rows = 24)
    {
        var point = grater.drawPoint!.Position - grater.Transform.Position;
        Press(grater.Transform.Position);
        for (var row = 0; row < rows && grater.isActive; row++)
        {
            var y = middle.Y - 1.1f + 2.2f * (row % 6) / 5f;
            var x = row % 2 == 0 ? -1.2f : 1.2f;
            MoveTo(new Vector3(middle.X + x, y, 0f) - point, FramesPerPass);
        }

        Release();
    }

    /// <summary>Lays every topping as it is chosen: each piece dragged onto its dark place, each cheese grated.</summary>
    public void PlaceToppings(Step5GrindIngredients step, PizzaManager pizza)
    {
        var plate = step.speciesArrangementController!;
        for (var turn = 0; turn < 40 && !step.isComplete; turn++)
        {
            host.StepUntil(() => step.isComplete || Ready(plate.GetAnyItem()), 60 * 4);
            switch (plate.GetAnyItem())
            {
                case { } obj when obj.GetComponent<PlateItemToPourController>() is { } grater:
                    Grate(grater, pizza.Transform.Position);
                    break;
                case { } obj when obj.GetComponent<PlateItemController>() is { } piece:
                    Drag(piece.Transform.Position, piece.TargetObject!.Transform.Position);
                    break;
            }
        }

        host.StepUntil(() => step.isComplete, 60 * 4);
    }

    private static bool Ready(Engine.Core.SceneObject? item) => item?.GetComponent<Game.Scripts.Helpers.SimpleDragNDrop>() is { isActive: true, IsDragging: false };

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
