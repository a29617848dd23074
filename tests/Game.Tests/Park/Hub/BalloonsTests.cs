/*
 * Drives BalloonsManager and the BalloonController copies it makes from a template. Pool assembles
 * the manager with two launchers and their targets, and activating it fills the list of hidden
 * balloons. The tests then start a launch mode, step the host's clock and count active balloons,
 * or pop one and read the outfit progress bar made by Bar. StopBalloons ends the launching and
 * hides what is in the air.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Park.Hub;

/// <summary>The balloon pool: made once, thrown a few at a time across the trampoline, and a popped balloon's coin chance.</summary>
public sealed class BalloonsTests : GameTest
{
    private static BalloonsManager Pool(int size, OutfitProgressManager? progress = null, float coinChance = 0f)
    {
        var obj = new SceneObject("Balloons");
        // Holds activation back until the template, sizes and launch points are in place, because
        // the pool is built from them when the object becomes active.
        obj.SetActive(false);
        var template = new SceneObject("Template");
        template.Transform.SetParent(obj.Transform, false);
        var balloon = template.AddComponent<BalloonController>();
        balloon._render = template.AddComponent<SpriteRenderer>();
        balloon._collider = template.AddComponent<BoxCollider>();
        template.SetActive(false);
        var manager = obj.AddComponent<BalloonsManager>();
        manager._template = balloon;
        manager._holderBalloons = obj.Transform;
        manager._countBalloonsInScene = size;
        manager._outfitProgressManager = progress;
        manager._changeToGetCoin = coinChance;
        for (var i = 0; i < 2; i++)
        {
            var launcher = new SceneObject("Launcher" + i);
            launcher.AddComponent<ScaleForFire>();
            // The launch point sits two levels below the object with ScaleForFire. The trampoline
            // test climbs Parent.Parent to see that object scale, so this nesting must be kept.
            var barrel = new SceneObject("Barrel");
            barrel.Transform.SetParent(launcher.Transform, false);
            var from = new SceneObject("From" + i);
            from.Transform.SetParent(barrel.Transform, false);
            manager._listPointsFrom.Add(from.Transform);
            manager._listPointsTo.Add(new SceneObject("To" + i).Transform);
        }

        obj.SetActive(true);
        return manager;
    }

    private static OutfitProgressManager Bar()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var bar = OutfitBarPiece.Build((RectTransform)canvas.Transform);
        // With a full bar of 5, one coin is a fifth, which is the 0.2 expected of a certain coin.
        bar.Init(new OutfitProgressManager.Core(0f, 5f, 5));
        return bar;
    }

    /// <summary>
    /// Counts by active object, so a popped balloon still counts until its hide delay has run out.
    /// </summary>
    private static int Flying(BalloonsManager pool) => pool._listBalloons.Count(b => b.SceneObject.ActiveSelf);

    [Fact]
    public void The_trampoline_never_has_more_balloons_in_flight_than_its_limit_and_a_limit_above_the_pool_is_ignored()
    {
        var pool = Pool(6);
        Assert.Equal(6, pool._listBalloons.Count);
        Assert.All(pool._listBalloons, b => Assert.False(b.SceneObject.ActiveSelf));

        // A limit of 7 exceeds the pool of 6 and leaves the value at 4, while 2 is accepted.
        pool.SetCountMaxLaunched(7);
        Assert.Equal(4, pool._countLaunchedBalloons);
        pool.SetCountMaxLaunched(2);
        pool.StartLaunchBalloonsTrampoline();
        Host.Step();
        Assert.Contains(pool._listPointsFrom, p => p.Parent!.Parent!.LocalScale != Vector3.One);
        Host.StepSeconds(4.5f);
        Assert.Equal(2, Flying(pool));
        Assert.True(pool._listBalloons.Where(b => b.SceneObject.ActiveSelf).All(b => b.GetCollider!.IsTrigger && b.SceneObject.Layer == BalloonsManager.TrampolineLayer));

        // Called on the manager alone, this frees a place in its launch count without hiding a
        // balloon. One more is launched while the first two are still active, hence three.
        pool.PopBalloon();
        Host.StepSeconds(1.1f);
        Assert.Equal(3, Flying(pool));
        pool.StopBalloons();
        Assert.False(pool.IsBalloonsFlying);
        Assert.Equal(0, Flying(pool));
        Host.StepSeconds(2f);
        Assert.Equal(0, Flying(pool));
    }

    [Theory]
    [InlineData(100f, 0.2f)]
    [InlineData(-1f, 0f)]
    public void A_popped_balloon_adds_a_coins_worth_to_the_bar_at_its_chance(float chance, float progress)
    {
        var bar = Bar();
        var pool = Pool(3, bar, chance);
        pool.StartLaunchBalloons();
        // Single holds without a host step, so this mode sends its first balloon within the call.
        // Unlike trampoline balloons, its collider is solid, not a trigger.
        var balloon = pool._listBalloons.Single(b => b.SceneObject.ActiveSelf);
        Assert.False(balloon.GetCollider!.IsTrigger);

        balloon.Activate();

        Assert.Equal(progress, bar.CurrentCore!.GetCurrentProgressNormalized, 3);
        Assert.False(balloon._render!.Enabled);
        // Popping hides only the sprite at first. Once the delay is over the object is inactive
        // and its sprite and collider are enabled again, ready for the next launch.
        Host.StepSeconds(BalloonController.HideAfterPop + 0.1f);
        Assert.False(balloon.SceneObject.ActiveSelf);
        Assert.True(balloon._render.Enabled && balloon.GetCollider.Enabled);
        pool.StopBalloons();
    }

    [Fact]
    public void A_balloon_template_without_a_sprite_is_refused_with_its_reason()
    {
        var balloon = new SceneObject("Balloon").AddComponent<BalloonController>();

        // The sprite list is empty too, yet the message names the renderer, so that check comes
        // before the list matters.
        var failure = Assert.Throws<InvalidOperationException>(() => balloon.SetRandomSprite([]));

        Assert.Equal("SetRandomSprite | _render is null", failure.Message);
    }
}
