using Game.Scripts.Tovel;

namespace Game.Scripts.Helpers;

/// <summary>A brush painter with the sound of painting, at most one sound at a time.</summary>
public class CustomBrushController : BrushController
{
    public PlaySoundHelper? soundHelper;

    protected override void OnDraw(float percent)
    {
        base.OnDraw(percent);
        soundHelper?.PlaySound(0);
    }
}
