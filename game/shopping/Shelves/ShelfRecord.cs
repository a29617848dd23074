/// <summary>One shelf template of a catalogue file: its picture, its places and the goods it offers.</summary>
[Serializable]
public sealed class ShelfRecord
{
    /// <summary>The template's object name; laid-out copies are found by it, so no name may contain another.</summary>
    public string name = string.Empty;

    public ShelveTypes type;

    /// <summary>The shelf's picture, a path under content/art.</summary>
    public string shelf = string.Empty;

    /// <summary>Where the goods stand, in the shelf's own units, in fill order.</summary>
    public float[][] places = [];

    /// <summary>The goods' pictures, paths under content/art; a good's index here is its sprite index.</summary>
    public List<string> goods = new();

    /// <summary>Heap pictures of the same goods, index for index (heap shelves only).</summary>
    public List<string> heaps = new();

    /// <summary>Voice clips of the goods, index for index; may be shorter than the goods.</summary>
    public List<string> sounds = new();
}
