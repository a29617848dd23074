using Engine.Core;
using Engine.Skeletons;

namespace Morvek;

/// <summary>
/// Dresses a skeleton, on the canvas or in the world, in one skin combined from a list of the data's skins, the
/// later ones covering the earlier where both fill the same slot and attachment.
/// </summary>
public sealed class SetCurrentSkins : Component
{
    public const string CombinedSkinName = "character-base";

    public UISkeleton? skeletonGraphic;

    public SkeletonRenderer? skeletonAnimation;

    public bool isStartSetup;

    public List<string>? listSkins = [];

    [NonSerialized]
    public SkeletonAnimator? skeletonAnim;

    public void Setup()
    {
        skeletonAnim = GetSkeletonAnimation();
        if (skeletonAnim is null)
            throw new InvalidOperationException("skeletonAnim == null");
        if (listSkins is null)
            throw new InvalidOperationException("listSkins == null");
        UpdateCombinedSkin(GetCombinedSkin());
    }

    public void EquipSkins() => UpdateCombinedSkin(GetCombinedSkin());

    /// <summary>The UI skeleton set or on this object, else the world one set or on this object.</summary>
    public SkeletonAnimator? GetSkeletonAnimation()
    {
        if (!skeletonGraphic)
            skeletonGraphic = GetComponent<UISkeleton>();
        if (skeletonGraphic)
            return skeletonGraphic!.Animator;
        if (!skeletonAnimation)
            skeletonAnimation = GetComponent<SkeletonRenderer>();
        return skeletonAnimation ? skeletonAnimation!.Animator : null;
    }

    /// <summary>The listed skins in one; a name the data lacks is refused before the skeleton changes.</summary>
    public Skin GetCombinedSkin()
    {
        var data = Chosen().Data!;
        var combined = new Skin(CombinedSkinName);
        foreach (var name in listSkins ?? [])
        {
            var skin = data.FindSkin(name)
                ?? throw new ArgumentException("SetCurrentSkins.GetCombinedSkin | the skeleton data has no skin of that name | skin = " + name + ", data = " + data.Name, nameof(listSkins));
            combined.AddSkin(skin);
        }

        return combined;
    }

    public void UpdateCombinedSkin(Skin skin)
    {
        var skeleton = Chosen().Skeleton;
        skeleton.SetSkin(skin);
        skeleton.SetBonesToSetupPose();
        skeleton.SetSlotsToSetupPose();
    }

    protected override void OnStart()
    {
        if (isStartSetup)
            Setup();
    }

    private SkeletonAnimator Chosen() =>
        skeletonAnim is { IsValid: true } chosen ? chosen : throw new InvalidOperationException("SetCurrentSkins | no skeleton chosen yet, or it has no data | object = " + Name);
}
