/*
 * Adds a named skin to the record given by SetCharacterData and rebuilds the figure's skin from
 * the whole list. Equip throws until a record is set. A name the skeleton data lacks stays in the
 * list but adds nothing to the figure.
 */
using Engine.Core;
using Engine.Skeletons;

namespace OutfitChanger;

/// <summary>A simpler dresser a scene may bind: it adds skins to a character's list and wears them all.</summary>
public sealed class SkeletonController : Component
{
    public SkeletonAnimator? _skeleton;

    [NonSerialized]
    public Skin? characterSkin;

    [NonSerialized]
    public CharacterData? _currentData;

    static SkeletonController() => WorldState.Resetting += () => Instance = null;

    public static SkeletonController? Instance { get; private set; }

    public void SetCharacterData(CharacterData data) => _currentData = data;

    public void Equip(string skin)
    {
        var data = _currentData ?? throw new InvalidOperationException("SkeletonController.Equip | _currentData == null | " + Name);
        // A skin already listed keeps its place, unlike in SetupIcons.EquipSkin, which moves it to
        // the end.
        if (data.ListSkins.Contains(skin))
            return;
        data.ListSkins.Add(skin);
        var figure = _skeleton is { IsValid: true } valid ? valid : throw new InvalidOperationException("SkeletonController.Equip | _skeleton has no skeleton data | " + Name);
        characterSkin = new Skin(SetupIcons.CombinedSkinName);
        foreach (var name in data.ListSkins)
        {
            if (figure.Data!.FindSkin(name) is { } found)
                characterSkin.AddSkin(found);
        }

        var combined = new Skin("character-combined");
        combined.AddSkin(characterSkin);
        figure.Skeleton.SetSkin(combined);
        figure.Skeleton.SetSlotsToSetupPose();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the present holder clears the field, so destroying an older controller after a
        // newer one was created leaves the newer in place.
        if (Instance == this)
            Instance = null;
    }
}
