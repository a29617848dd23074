/*
 * Plays the painting scene from start to finish with injected pointer input and checks that the
 * cheese reports nothing until the sauce is done. Rub sweeps the pointer over the pizza, using
 * Screen to turn world points into screen points, and stops as soon as its condition holds. The
 * scene has to be booted first, because Screen needs its main camera and the Draw handlers need
 * its painters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Scripts.Helpers;
using Game.Tests.Support;
using Morvek;
using Morvek.Recipes;

namespace Game.Tests.Painting;

/// <summary>The painting demo as a child plays it: a finger rubbing the sauce on, then sprinkling the cheese.</summary>
public sealed class PaintingDemoWalkTests : ShellTest
{
    private Vector2 Screen(float x, float y)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Rubs back and forth over the sauce, one move a frame, until the condition holds.</summary>
    private void Rub(Func<bool> done, float rowStep)
    {
        var centre = PaintingDemoScene.PizzaCentre;
        InputInjection.Press(Screen(centre.X, centre.Y));
        Host.Step();
        // Six passes are the limit, so a layer that does not complete ends in a failed assertion
        // and not an endless loop.
        for (var pass = 0; pass < 6 && !done(); pass++)
        {
            for (var y = -2.6f; y <= 2.6f && !done(); y += rowStep)
            {
                for (var x = -2.6f; x <= 2.6f && !done(); x += 0.15f)
                {
                    // Odd rows run from right to left, so the pointer turns at the edge and does
                    // not jump back across the pizza. With a row step of 0.35, y = -2.6 gives row
                    // -7 and runs leftwards, and the next row, -6, runs rightwards.
                    var across = (int)MathF.Round(y / rowStep) % 2 == 0 ? x : -x;
                    // Each pass is shifted up by 0.05 units to reach paint missed between the rows
                    // of the pass before.
                    InputInjection.Move(Screen(centre.X + across, centre.Y + y + pass * 0.05f));
                    Host.Step();
                }
            }
        }

        InputInjection.Release(Screen(centre.X, centre.Y));
        Host.Step();
    }

    [Fact]
    public void Rubbing_spreads_the_sauce_to_completion_then_the_cheese_is_sprinkled_to_its_threshold()
    {
        UseRepositoryContent();
        GiftAlreadyGiven();
        Boot(PaintingDemoScene.SceneName);
        Host.Step(2);
        var demo = EngineObject.FindFirst<PizzaPaintingDemo>()!;
        var sauce = demo.sauce!;
        // Kept so that the test can show that painting does not move the sauce picture.
        var sauceAt = sauce.spriteRenderer!.Transform.Position;
        var sauceReports = new List<float>();
        sauce.Draw += sauceReports.Add;
        var cheeseReports = new List<float>();
        demo.cheese!.Draw += cheeseReports.Add;

        Rub(() => demo.SauceDone, 0.35f);
        Assert.True(demo.SauceDone);
        Assert.True(sauceReports[^1] >= PaintingDemoScene.SaucePercent);
        Assert.Equal(sauceAt, sauce.spriteRenderer.Transform.Position);
        // The same sweep passed over the pizza while the sauce was being spread, so an empty list
        // shows that the cheese was not yet taking strokes.
        Assert.Empty(cheeseReports);

        Rub(() => demo.CheeseDone, 0.3f);
        Assert.True(demo.CheeseDone);
        Assert.True(demo.cheese.IsComplete);
        Assert.True(cheeseReports[^1] >= PaintingDemoScene.CheesePercent);

        Host.StepSeconds(1.5f);
        Assert.Equal(1f, sauce.spriteRenderer.Color.A);
        Assert.Equal(PaintingDemoScene.SceneName, Active);
        Assert.Empty(Problems.Select(p => p.Message));
    }
}
