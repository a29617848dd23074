using System.Numerics;
using Engine.Host;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;

namespace Game.Tests.Pizza;

/// <summary>A child's hand at the slicing board and the box: it turns the knife to an angle and lets go, and carries the pizza.</summary>
public sealed class ServingHands(HeadlessHost host)
{
    public const float Reach = 2f;
    public const int FramesToTurn = 40;

    private readonly DoughHands hands = new(host);

    /// <summary>Takes the knife by its handle, turns it round the pizza's middle to the angle and lets go: one cut.</summary>
    public void Cut(CuttingKnifeController knife, float degrees)
    {
        var centre = knife.pizzaCenterPosition!.Position;
        var handle = knife.Transform.Find("KnifeHandle")!.Position;
        var turn = MathF.Atan2(handle.Y - centre.Y, handle.X - centre.X);
        var aim = degrees * MathF.PI / 180f;
        // Round the circle in small steps, so the finger never passes over the middle.
        var delta = MathF.IEEERemainder(aim - turn, 2f * MathF.PI);
        hands.Press(handle);
        const int Steps = 8;
        for (var i = 1; i <= Steps; i++)
        {
            var a = turn + delta * i / Steps;
            hands.MoveTo(centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * Reach, FramesToTurn / Steps);
        }

        hands.MoveTo(centre + new Vector3(MathF.Cos(aim), MathF.Sin(aim), 0f) * Reach, FramesToTurn);
        hands.Release();
    }

    /// <summary>Picks the pizza up and lets it go at the point.</summary>
    public void CarryPizza(SimpleDragNDrop pizza, Vector3 to) => hands.Drag(pizza.Transform.Position, to);
}
