using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;

namespace Vorn;

/// <summary>
/// Steps the quality level up and down with two buttons, shows its name and a bar filled to the level, and keeps
/// the choice in the preferences store; the engine takes the level, with its expensive changes, as the menu closes.
/// With a single level the bar shows full and the buttons do nothing.
/// </summary>
public class QualitySettingsMenu : Component
{
    public const string settingLevelPref = "QualitySettingsLevel";

    public Label? levelName;
    public RectTransform? fillProgress;
    public PointerClickHandler? increaseLevel;
    public PointerClickHandler? decreaseLevel;
    public int targetLevel;
    public int levelCount;

    public void SetLevel(int level)
    {
        targetLevel = level;
        if (fillProgress is not null)
            fillProgress.AnchorMax = new Vector2(levelCount > 0 ? (float)level / levelCount : 1f, 1f);
        if (levelName is not null)
            levelName.Text = GetLevelName(level);
        Preferences.SetInt(settingLevelPref, level);
        NextFrameCall.SavePrefs();
    }

    public void IncreaseLevel(PointerEventData? data)
    {
        if (targetLevel < levelCount)
            SetLevel(targetLevel + 1);
    }

    public void DecreseLevel(PointerEventData? data)
    {
        if (levelCount > 0 && targetLevel > 0)
            SetLevel(targetLevel - 1);
    }

    public virtual string GetLevelName(int level)
    {
        var names = QualityLevels.Names;
        return level >= 0 && level < names.Count ? names[level] : string.Empty;
    }

    protected override void OnCreate()
    {
        var saved = Preferences.GetInt(settingLevelPref, QualityLevels.Current);
        if (saved != QualityLevels.Current)
            QualityLevels.Set(saved, false);
        levelCount = QualityLevels.Names.Count - 1;
        increaseLevel?.click.AddListener(IncreaseLevel);
        decreaseLevel?.click.AddListener(DecreseLevel);
    }

    protected override void OnEnable() => SetLevel(QualityLevels.Current);

    protected override void OnDisable() => QualityLevels.Set(targetLevel, true);
}
