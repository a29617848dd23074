using Engine.Core;
using Engine.Skeletons;
using Morvek;

namespace Carousel_v2;

/// <summary>Gives a crowd figure a skin drawn at random from its list.</summary>
public sealed class SkinRandomizer : Component
{
    public bool setOnStart;

    public string[] Skins = [];

    public string GetRandom() => RandomPick.From(Skins, "SkinRandomizer.GetRandom");

    protected override void OnStart()
    {
        if (!setOnStart || GetComponent<SkeletonAnimator>() is not { IsValid: true } figure)
            return;
        figure.Skeleton.SetSkin(GetRandom());
        figure.Skeleton.SetBonesToSetupPose();
        figure.Skeleton.SetSlotsToSetupPose();
    }
}
