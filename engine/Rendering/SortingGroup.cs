using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Makes the renderers of its object and everything below it sort as one unit at the group's layer and
/// order (and its own distance from the camera), so another renderer never lands between them; inside the
/// group they sort among themselves as usual. A group inside a group sorts as one unit within it; groups
/// nested deeper than two count as part of the second.
/// </summary>
public sealed class SortingGroup : Component
{
    internal const int MaxLevels = 2;

    private static readonly SlotList<SortingGroup> Groups = new(SlotKey.Registry, 256);
    private static readonly SortingGroup[] Chain = new SortingGroup[16];

    private int sortingLayerId;

    static SortingGroup() => WorldState.Resetting += Groups.Clear;

    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = value;
    }

    /// <summary>The layer by name; an unknown name is logged once and means "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IsValid(sortingLayerId) ? SortingLayers.IdToName(sortingLayerId) : SortingLayers.DefaultName;
        set => sortingLayerId = SortingLayers.ResolveName(value, this);
    }

    public int SortingOrder { get; set; }

    /// <summary>True while any group is enabled; without one the frame skips looking for them.</summary>
    internal static bool AnyEnabled
    {
        get
        {
            Groups.Compact();
            return Groups.Count > 0;
        }
    }

    /// <summary>A number unique among the enabled groups this frame, above zero.</summary>
    internal int Serial => slots[(int)SlotKey.Registry] + 1;

    /// <summary>Fills <paramref name="into"/> with the enabled groups over a renderer, outermost first; answers how many (at most <see cref="MaxLevels"/>).</summary>
    internal static int Over(Renderer renderer, SortingGroup?[] into)
    {
        var found = 0;
        for (var t = renderer.Transform; t is not null && found < Chain.Length; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.GetComponentAt(i) is SortingGroup { IsActiveAndEnabled: true } group)
                {
                    Chain[found++] = group;
                    break;
                }
            }
        }

        var levels = Math.Min(found, MaxLevels);
        for (var i = 0; i < levels; i++)
            into[i] = Chain[found - 1 - i];
        Array.Clear(Chain, 0, found);
        return levels;
    }

    protected internal override void OnEnable() => Groups.Add(this);

    protected internal override void OnDisable() => Groups.Remove(this);
}
