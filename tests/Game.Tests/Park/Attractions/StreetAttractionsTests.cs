/*
 * Plays visitors through the hammer and the punching bag: placed at once, walking in from the
 * edge, and waiting while the attraction is out of view. Each test opens the developer scene
 * through OpenTheStreet, empties the attraction with Deactive, then hands it a visitor picked by
 * VisitorOf. The outcome is read from the visitor's position and from the attraction's own flags.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Park.Attractions;

/// <summary>The hammer and the punching bag of the street attractions' developer scene, and the visitors who use them.</summary>
public sealed class StreetAttractionsTests : ShellTest
{
    /// <summary>
    /// Searched for on each use, so it belongs to the scene now open; before OpenTheStreet there is
    /// nothing to find.
    /// </summary>
    private static Hummer Hammer => EngineObject.FindFirst<Hummer>()!;

    private static PunchBag Bag => EngineObject.FindFirst<PunchBag>()!;

    /// <summary>One of the scene's visitors of that kind, not at any attraction.</summary>
    private static CrowdCharacter VisitorOf(CharacterType type) =>
        EngineObject.FindFirst<StreetAttractionsDemo>()!.visitors.First(v => v.characterType == type);

    private void OpenTheStreet()
    {
        UseRepositoryContent();
        Boot(StreetAttractionsScene.SceneName);
        Host.StepUntilScene(StreetAttractionsScene.SceneName);
        // The demo's own visitors stay where they are, so each test hands out its own.
        EngineObject.FindFirst<StreetAttractionsDemo>()!.Enabled = false;
        Host.Step(2);
    }

    [Theory]
    [InlineData(CharacterType.Child, 0.9f)]
    [InlineData(CharacterType.Female, 0.5f)]
    [InlineData(CharacterType.Male, 0.5f)]
    public void A_visitor_at_the_hammer_stands_to_its_right_a_child_further_off(CharacterType type, float offset)
    {
        OpenTheStreet();
        var visitor = VisitorOf(type);

        Hammer.Deactive();
        Hammer.InitImmediate(visitor);

        // The hammer's own position is added to the offset, so the scene's layout may change
        // without touching these numbers.
        Assert.Equal(Hammer.Transform.Position.X + offset, visitor.Transform.Position.X, 3);
        Assert.True(visitor.manualDeactive);
    }

    [Fact]
    public void A_visitor_walks_in_on_the_first_line_from_just_beyond_the_edge_on_the_attraction_side_plays_and_walks_on()
    {
        OpenTheStreet();
        Bag.Deactive();
        var visitor = VisitorOf(CharacterType.Male);
        var camera = Camera.Main!;
        // OrthographicSize is half the view's height; times the aspect it gives half the width,
        // and so the x of the right edge.
        var right = camera.Transform.Position.X + (camera.OrthographicSize * camera.Aspect);

        Bag.Init(visitor);
        // The path line serves as both y and z, and the start lies one unit past the edge, hence a
        // walk to the left (-1).
        Assert.Equal(new Vector3(right + 1f, SmallCarousels.PathLine, SmallCarousels.PathLine), visitor.Transform.Position);
        Assert.Equal(-1, visitor.Direction);
        Host.StepUntil(() => Bag.character is null, 60 * 12, "the visitor has punched, cheered and walked on");

        Assert.False(visitor.manualDeactive);
        // The bag becomes free only some time after its visitor has gone, so the wait runs just
        // past FreeDelay.
        Host.StepSeconds(SmallCarousels.FreeDelay + 0.1f);
        Assert.True(Bag.isFree);
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_attraction_out_of_view_is_not_offered_and_one_given_a_visitor_at_the_start_waits_until_it_is_seen()
    {
        OpenTheStreet();
        Hammer.Deactive();
        var visitor = VisitorOf(CharacterType.Child);
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(40f, camera.Transform.Position.Y, camera.Transform.Position.Z);
        // Visibility is brought up to date by stepping, not by moving the camera.
        Host.Step(2);
        Assert.False(Hammer.IsVisable);

        Hammer.ManualStart(visitor);
        Host.Step(5);
        Assert.True(Hammer.isManualStart);
        // While the manual start is pending the visitor must not yet stand at the hammer; that
        // placing comes once the camera is back at x = 0.
        Assert.NotEqual(Hammer.Transform.Position.X + Hummer.offsets[CharacterType.Child], visitor.Transform.Position.X);
        camera.Transform.Position = new Vector3(0f, camera.Transform.Position.Y, camera.Transform.Position.Z);
        Host.Step(3);

        Assert.False(Hammer.isManualStart);
        Assert.Equal(Hammer.Transform.Position.X + Hummer.offsets[CharacterType.Child], visitor.Transform.Position.X, 3);
    }
}
