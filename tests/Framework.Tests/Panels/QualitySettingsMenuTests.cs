/*
 * Tests the quality menu's buttons, bar, level name and saved level. MakeMenu wires the parts
 * while the root is off and then activates it, at which point the menu loads any saved level.
 * Button clicks are invoked directly and change the menu's target and the saved preference, while
 * the engine's own level follows only when the menu is disabled.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.UI;
using Vorn;

namespace Framework.Tests.Panels;

public class QualitySettingsMenuTests : PanelTest
{
    private static QualitySettingsMenu MakeMenu()
    {
        var root = new SceneObject("Quality");
        root.SetActive(false);
        var bar = new SceneObject("Fill").AddComponent<RectTransform>();
        bar.SetParent(root.Transform, false);
        var name = new SceneObject("Name").AddComponent<Label>();
        name.Transform.SetParent(root.Transform, false);
        var menu = root.AddComponent<QualitySettingsMenu>();
        menu.fillProgress = bar;
        menu.levelName = name;
        menu.increaseLevel = new SceneObject("Up", root.Transform).AddComponent<PointerClickHandler>();
        menu.decreaseLevel = new SceneObject("Down", root.Transform).AddComponent<PointerClickHandler>();
        root.SetActive(true);
        return menu;
    }

    [Fact]
    public void The_buttons_step_within_the_levels_and_the_bar_and_name_follow()
    {
        var menu = MakeMenu();
        // The count is the highest index, not the number of levels: the valid targets are 0, 1 and
        // 2. With nothing saved, the menu starts at 2.
        Assert.Equal(2, menu.levelCount);
        Assert.Equal(2, menu.targetLevel);

        // Already at the top, so the click changes nothing.
        menu.increaseLevel!.click.Invoke(null!);
        Assert.Equal(2, menu.targetLevel);
        Assert.Equal(1f, menu.fillProgress!.AnchorMax.X);
        menu.decreaseLevel!.click.Invoke(null!);
        menu.decreaseLevel.click.Invoke(null!);
        // From 2 the three clicks give 1, 0 and 0 again, and the bar shows 0 of 2.
        menu.decreaseLevel.click.Invoke(null!);

        Assert.Equal(0, menu.targetLevel);
        Assert.Equal(0f, menu.fillProgress.AnchorMax.X);
        Assert.Equal("Low", menu.levelName!.Text);
        Assert.Equal(0, Preferences.GetInt(QualitySettingsMenu.settingLevelPref));
        // The new level is saved at once, but the engine keeps the old one until the menu is
        // disabled below.
        Assert.Equal(2, QualityLevels.Current);
        menu.Enabled = false;
        Assert.Equal(0, QualityLevels.Current);
    }

    [Fact]
    public void A_saved_level_is_applied_as_the_menu_is_made_without_the_expensive_changes()
    {
        // Both the preference and the listener must be in place before MakeMenu, because the level
        // is applied while the menu is being made.
        Preferences.SetInt(QualitySettingsMenu.settingLevelPref, 1);
        var changes = new List<(int, bool)>();
        QualityLevels.Changed += (level, expensive) => changes.Add((level, expensive));

        var menu = MakeMenu();

        // Exactly one change, with the expensive flag off. Level 1 of 2 fills half the bar.
        Assert.Equal([(1, false)], changes);
        Assert.Equal(0.5f, menu.fillProgress!.AnchorMax.X);
        Assert.Equal("Medium", menu.levelName!.Text);
    }

    [Fact]
    public void With_a_single_level_the_bar_shows_full_and_the_buttons_do_nothing()
    {
        var menu = MakeMenu();
        // Zero as the highest index means a single level. Dividing 0 by 0 would give no usable
        // width, so the bar must show full instead.
        menu.levelCount = 0;
        menu.SetLevel(0);

        menu.increaseLevel!.click.Invoke(null!);
        menu.decreaseLevel!.click.Invoke(null!);

        Assert.Equal(0, menu.targetLevel);
        Assert.Equal(1f, menu.fillProgress!.AnchorMax.X);
    }
}
