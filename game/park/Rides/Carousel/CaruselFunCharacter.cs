namespace Carousel_v2.Carusel;

/// <summary>One fun character the carousel can show: its skin and the names of its moves and dances; scene data.</summary>
[Serializable]
public sealed class CaruselFunCharacter
{
    public CaruselFunCharacter(string skinName) => SkinName = skinName;

    public string SkinName { get; set; }

    public string IdleAnim { get; set; } = string.Empty;

    public string StartAnim { get; set; } = string.Empty;

    public string EndAnim { get; set; } = string.Empty;

    public List<string> ListFunAnimations { get; set; } = [];
}
