using Engine.Skeletons;

namespace OutfitChanger;

/// <summary>
/// Dresses the family skeleton in a saved outfit: the default skin, the worn skins in order (the body skin when none is
/// worn, which then stands in the list), then the saved attachments. Names the skeleton data lacks are left out.
/// </summary>
public static class OutfitSkin
{
    public static Skin Combine(SkeletonData data, CharacterData outfit, string name)
    {
        var combined = new Skin(name);
        if (data.FindSkin(outfit.SkinDefault) is { } basis)
            combined.AddSkin(basis);
        outfit.ListSkins ??= [];
        if (outfit.ListSkins.Count == 0)
            outfit.ListSkins.Add(outfit.SkinDefaultBody);
        foreach (var skinName in outfit.ListSkins)
        {
            if (data.FindSkin(skinName) is { } skin)
                combined.AddSkin(skin);
        }

        return combined;
    }

    public static void Wear(Skeleton skeleton, Skin skin, CharacterData outfit)
    {
        skeleton.SetSkin(skin);
        skeleton.SetBonesToSetupPose();
        skeleton.SetSlotsToSetupPose();
        PutOnAttachments(skeleton, outfit);
    }

    public static void PutOnAttachments(Skeleton skeleton, CharacterData outfit)
    {
        outfit.ListAttachmentDatas ??= [];
        foreach (var entry in outfit.ListAttachmentDatas)
            skeleton.SetAttachment(entry.SlotName, entry.AttachmentName.Length == 0 ? null : entry.AttachmentName);
    }

    /// <summary>The kind a skin name gives as its second "/" part; none for a name of fewer parts.</summary>
    public static string? KindOf(string skinName)
    {
        var first = skinName.IndexOf('/', StringComparison.Ordinal);
        if (first < 0)
            return null;
        var second = skinName.IndexOf('/', first + 1);
        return second < 0 ? skinName[(first + 1)..] : skinName[(first + 1)..second];
    }
}
