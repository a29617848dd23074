using Engine.Core;

namespace Carousel_v2;

/// <summary>The looks a ride can wear, one shown at a time; changing it puffs the park's smoke and tells the ride.</summary>
public sealed partial class UpgradeController : Component
{
    public Skin[] skins = [];

    [NonSerialized]
    public CarouselBase? carouselBase;

    [NonSerialized]
    public int currLvl;

    public void ActiveLvl(int lvl)
    {
        if (skins.Length == 0)
            return;
        lvl = Math.Clamp(lvl, 0, skins.Length - 1);
        if (lvl == currLvl)
            return;
        GUIManager.Instance?.upgradeSmoke?.Play();
        skins[currLvl].Show(false);
        skins[lvl].Show(true);
        currLvl = lvl;
        carouselBase?.OnUpgrade();
    }

    /// <summary>The next look, back to the first after the last.</summary>
    public void ActiveNext()
    {
        if (skins.Length > 0)
            ActiveLvl((currLvl + 1) % skins.Length);
    }

    public void DeactiveLvl()
    {
        if (skins.Length > 0)
            skins[currLvl].Show(false);
    }

    public Skin? GetCurrentSkin() => skins.Length == 0 ? null : skins[currLvl];

    protected override void OnCreate() => carouselBase = GetComponent<CarouselBase>();
}
