/*
 * Plays the train without a player: after a short wait it picks the look, boards every customer,
 * waits for the ride to reach Play, then raises the touch event each frame as a held finger would.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Carousel_v2.TrainGame;

/// <summary>Rides the train by itself in one look: the family boards, Go is held, and in the West the targets are shot.</summary>
public sealed class TrainTour : Component
{
    public const float Pause = 0.3f;

    /// <summary>
    /// The first three values are cast straight to a look's index, so their order must match the
    /// ride's skins: 0 park, 1 West, 2 Halloween.
    /// </summary>
    public enum Stage
    {
        Park,
        West,
        Halloween,
        Web,
    }

    public Stage stage;

    protected override void OnStart() => StartRoutine(Tour());

    private IEnumerator Tour()
    {
        yield return new WaitSeconds(Pause);
        if (ParkController.Instance?.CurrentCarousel is not TrainController train || train.upgradeController is not { } looks)
            yield break;
        looks.ActiveLvl(stage == Stage.Web ? TrainFunElementManager.HalloweenIndex : (int)stage);
        if (stage == Stage.Web && train._funManager is { } fun)
            fun._listFun = [fun._listFunSkins[TrainFunElementManager.HalloweenIndex].ListFunElements[0]];
        ParkController.ticketCounter = train.customers.Length;
        foreach (var rider in train.customers)
            train.ClickCharacter(rider);
        while (train.state != CarouselBase.CarouselState.Play)
            yield return null;
        var targets = stage == Stage.West ? EngineObject.FindAll<ShootTargetController>(true) : [];
        CarouselBase.onTouchStart?.Invoke();
        while (true)
        {
            CarouselBase.onTouch?.Invoke();
            foreach (var target in targets)
            {
                // At 60 frames a second, a 2% chance per frame shoots a ready target after about
                // 50 frames on average.
                if (target.GetState() == ShootTargetController.TargetState.Ready && GameRandom.Value < 0.02f)
                    target.OnPointerDown(null!);
            }

            yield return null;
        }
    }
}
