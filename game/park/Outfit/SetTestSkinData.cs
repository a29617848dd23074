using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using OutfitChanger;

/// <summary>A content-testing tool: each press shows the next item of a catalogue, its skin on the figure and its icon beside it, from the start again after the last.</summary>
public sealed class SetTestSkinData : Component
{
    public CharacterItemsDataSO? data;

    public SkeletonAnimator? skeletonAnimation;

    public SpriteRenderer? renderer;

    public int index;

    public void NextData()
    {
        var items = data?.Data.ListCharacterData ?? throw new InvalidOperationException("SetTestSkinData.NextData | data == null | " + Name);
        if (items.Count == 0)
            return;
        if (index < 0 || index >= items.Count)
            index = 0;
        var item = items[index];
        if (skeletonAnimation is { IsValid: true } figure)
        {
            figure.InitialSkinName = item.Data;
            figure.Initialize(true);
        }

        if (renderer != null)
            renderer.Sprite = item.Icon;
        index++;
    }
}
