using Engine.Core;
using Engine.Skeletons;
using Morvek;
using OutfitChanger;

namespace SkinsChanger;

/// <summary>
/// Dresses a family skeleton outside the dress-up room in the outfit saved there, when it is created and whenever it is
/// enabled. The saved outfits are read once per scene, however many figures wear them.
/// </summary>
public sealed class SetSkinAtStart : Component
{
    public const string CombinedSkinName = "character-combined";

    /// <summary>The object's own when unset.</summary>
    public SkeletonAnimator? _skeleton;

    public CharacterDataSO? _data;

    public CharacterName _characterName;

    public void InitSkinByName(CharacterName name)
    {
        _characterName = name;
        InitSkin();
    }

    public void InitSkin()
    {
        if (_skeleton == null)
            _skeleton = GetComponent<SkeletonAnimator>();
        if (_skeleton is not { IsValid: true } figure || GetCharacterData() is not { } outfit)
            return;
        var worn = new Skin(CombinedSkinName);
        worn.AddSkin(OutfitSkin.Combine(figure.Data!, outfit, "newSkin"));
        OutfitSkin.Wear(figure.Skeleton, worn, outfit);
    }

    public void SetDefaultSkin()
    {
        if (GetCharacterData() is { } outfit && (_skeleton ?? GetComponent<SkeletonAnimator>()) is { } figure)
            figure.InitialSkinName = outfit.SkinDefault;
    }

    public CharacterData? GetCharacterData() => _data == null || _characterName == CharacterName.Empty ? null : _data.Find(_characterName);

    protected override void OnCreate()
    {
        if (_characterName == CharacterName.Empty)
        {
            var figure = _skeleton ?? GetComponent<SkeletonAnimator>();
            var skin = figure is { IsValid: true } ? figure.Data!.DefaultSkin?.Name ?? string.Empty : string.Empty;
            SceneObject.Log("_characterName == CharacterName.Empty | DefaultSkin : " + skin);
        }

        _data?.LoadDataOnceFor(SceneObject.Scene);
        InitSkin();
    }

    protected override void OnEnable() => InitSkin();
}
