using System.Numerics;
using Engine.Core;
using Engine.Skeletons;

namespace Morvek.Recipes;

/// <summary>
/// A character in the world: its rig under content/skeletons (its path without "skeletons/"), the skins it wears
/// together (later ones winning where two dress the same slot), the animation it loops, where it stands, its scale
/// and its sorting order. The object takes the rig's name and the first skin's unless named.
/// </summary>
public sealed record FigurePiece(string Rig)
{
    public IReadOnlyList<string> Skins { get; init; } = [];

    /// <summary>Looped on track 0; empty holds the setup pose.</summary>
    public string Animation { get; init; } = string.Empty;

    public Vector3 At { get; init; }

    public float Scale { get; init; } = 1f;

    public int Order { get; init; }

    public string? Name { get; init; }

    /// <summary>The figure's animator; a rig that cannot be read is logged by the content loader and stands empty.</summary>
    public SkeletonAnimator Build(Transform? parent = null)
    {
        var obj = new SceneObject(Name ?? Rig + (Skins.Count > 0 ? " " + Skins[0] : string.Empty));
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = At;
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonAssets.LoadData("skeletons/" + Rig);
        obj.AddComponent<SkeletonRenderer>().SortingOrder = Order;
        if (!animator.IsValid)
            return animator;
        Dress(animator.Skeleton, Skins);
        if (Animation.Length > 0)
            animator.State.SetAnimation(0, Animation, true);
        return animator;
    }

    /// <summary>Puts the skins on as one combined skin and shows the combination's setup attachments.</summary>
    public static void Dress(Skeleton skeleton, IReadOnlyList<string> skins)
    {
        if (skins.Count == 0)
            return;
        var combined = new Skin("character-combined");
        foreach (var name in skins)
        {
            var skin = skeleton.Data.FindSkin(name)
                ?? throw new ArgumentException("FigurePiece.Dress | the rig has no skin of that name | skin = " + name + ", rig = " + skeleton.Data.Name, nameof(skins));
            combined.AddSkin(skin);
        }

        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
    }
}
