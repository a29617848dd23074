using System.Collections;
using Carousel_v2;
using Engine.Core;
using Engine.Tweens;

namespace Park.Recipes;

/// <summary>Skips the hub's walk-in: the family stands just left of the hammer, the camera on them, and the crowd fills the view.</summary>
public sealed class StreetCrowdView : Component
{
    public const float FamilyX = StreetCrowdPiece.HammerX - 3.2f;

    protected override void OnStart() => StartRoutine(Skip());

    private IEnumerator Skip()
    {
        yield return null;
        if (ParkController.Instance is not { } park || park.players.holder is not { } holder)
            yield break;
        park._currentCutscene?.Stop();
        park._currentCutscene = null;
        holder.Position = holder.Position with { X = FamilyX };
        park.players.Idle();
        if (park.guiManager?.mainCamera is { } follow)
        {
            Tweening.Kill(follow.Transform);
            var at = holder.Position;
            follow.ChangePosition(at.X, at.Y, ParkController.WalkOrthoSize);
            follow.follow = holder;
        }

        yield return null;
        park._crowdController?.Active(true);
    }
}
