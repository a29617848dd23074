namespace Ostrel;

/// <summary>The game's named sorting layers; <see cref="SortingLayerChanger.sortingLayerDic"/> gives each its layer name.</summary>
public enum SortingLayer
{
    DEFAULT = 0,
    BACK = 1,
    PREMIDDLE = 2,
    MIDDLE = 3,
    UPPERMIDLE = 4,
    FRONT = 5,
    INTERFACE = 6,
    MOTHER = 7,
    FATHER = 8,
    HIPPO = 9,
    WOBBO = 10,
    BACKGROUND = 11,
}
