using Engine.Core;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton as authored, shared by every instance: bones, slots, skins (the default skin first), events,
/// animations, mix durations and the atlases its attachments draw from. Read by <see cref="SkeletonJson"/>;
/// load files through <see cref="SkeletonAssets"/>, which registers the content loaders.
/// </summary>
public sealed class SkeletonData : EngineObject
{
    private readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> skinsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EventData> eventsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Animation> animationsByName = new(StringComparer.Ordinal);
    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly List<Skin> skins = [];
    private readonly List<EventData> events = [];
    private readonly List<Animation> animations = [];

    internal SkeletonData(string name, IReadOnlyList<SkeletonAtlas> atlases)
    {
        Name = name;
        Atlases = atlases;
    }

    /// <summary>Bones with every parent before its children.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>Slots in setup draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Every skin; the default skin, when there is one, is the first.</summary>
    public IReadOnlyList<Skin> Skins => skins;

    /// <summary>The skin named "default": attachments every instance can show whatever skin it wears.</summary>
    public Skin? DefaultSkin { get; private set; }

    public IReadOnlyList<EventData> Events => events;

    public IReadOnlyList<Animation> Animations => animations;

    public IReadOnlyList<SkeletonAtlas> Atlases { get; }

    public MixSettings Mixes { get; } = new();

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public int FindSlotIndex(string name) => slotsByName.TryGetValue(name, out var slot) ? slot.Index : -1;

    public Skin? FindSkin(string name) => skinsByName.GetValueOrDefault(name);

    public EventData? FindEvent(string name) => eventsByName.GetValueOrDefault(name);

    public Animation? FindAnimation(string name) => animationsByName.GetValueOrDefault(name);

    /// <summary>Seconds of the named animation; a name the data lacks is refused.</summary>
    public float GetAnimationDuration(string name) =>
        FindAnimation(name)?.Duration
        ?? throw new ArgumentException("SkeletonData.GetAnimationDuration | no animation of that name | animation = " + name + ", data = " + Name, nameof(name));

    /// <summary>The first region of that name in the atlases, in their order.</summary>
    public AtlasRegion? FindRegion(string name)
    {
        foreach (var atlas in Atlases)
        {
            if (atlas.FindRegion(name) is { } region)
                return region;
        }

        return null;
    }

    internal void Add(BoneData bone, string context) => AddNamed(bones, bonesByName, bone.Name, bone, "bone", context);

    internal void Add(SlotData slot, string context) => AddNamed(slots, slotsByName, slot.Name, slot, "slot", context);

    internal void Add(EventData data, string context) => AddNamed(events, eventsByName, data.Name, data, "event", context);

    internal void Add(Animation animation, string context) => AddNamed(animations, animationsByName, animation.Name, animation, "animation", context);

    internal void Add(Skin skin, string context)
    {
        AddNamed(skins, skinsByName, skin.Name, skin, "skin", context);
        if (skin.Name != SkeletonJson.DefaultSkinName)
            return;
        DefaultSkin = skin;
        skins.Remove(skin);
        skins.Insert(0, skin);
    }

    private static void AddNamed<T>(List<T> list, Dictionary<string, T> byName, string name, T item, string kind, string context)
    {
        if (!byName.TryAdd(name, item))
            throw JsonFields.Fail(context, kind + " '" + name + "' appears twice");
        list.Add(item);
    }
}
