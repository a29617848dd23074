/*
 * Follows the icon scales of an IconsActivator through showing, hiding and stopping. Row builds an
 * inactive row whose icons have different sizes and returns it before activation, so that each
 * test can still change its settings or list. Activating the row starts the pop-in, and the tests
 * sample the scales at moments reckoned from Grow and TIME_FOR_CLOSE_BUTTON.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Park.Hub;

/// <summary>A row of icons popping in one by one, the last a moment later, and hidden again when the row goes.</summary>
public sealed class IconsActivatorTests : GameTest
{
    private const float Grow = 0.25f;

    private static IconsActivator Row(int count, out SceneObject[] icons)
    {
        var row = new SceneObject("Row");
        row.SetActive(false);
        icons = new SceneObject[count];
        var activator = row.AddComponent<IconsActivator>();
        for (var i = 0; i < count; i++)
        {
            icons[i] = new SceneObject("Icon" + i);
            icons[i].Transform.SetParent(row.Transform, false);
            // Sizes run 0.5, 1.5, 2.5 and so on, so an icon grown to a neighbour's size would
            // show.
            icons[i].Transform.LocalScale = new Vector3(0.5f + i, 0.5f + i, 1f);
            activator._listIconDatas.Add(icons[i].Transform);
        }

        activator._scaleTime = Grow;
        return activator;
    }

    /// <summary>
    /// True from the first sign of growth, so it tells that an icon has started, not that it is
    /// full size.
    /// </summary>
    private static bool Grown(SceneObject icon) => icon.Transform.LocalScale.X > 0f;

    [Fact]
    public void Each_icon_grows_to_its_own_size_in_turn_and_the_last_of_four_starts_a_second_later_than_the_rhythm()
    {
        var row = Row(4, out var icons);
        var completed = 0;
        row.OnCompleted += () => completed++;
        row.SceneObject.SetActive(true);
        Host.Step(2);
        Assert.Equal([true, false, false, false], icons.Select(Grown).ToArray());

        Host.StepSeconds(2f * Grow);
        Assert.Equal([true, true, true, false], icons.Select(Grown).ToArray());
        Assert.Equal(1.5f, icons[1].Transform.LocalScale.X, 3);
        // The last icon is due three Grow periods plus the extra pause after the start. This step
        // stops about 0.1 seconds short of that and the next goes about 0.1 past it. Completion
        // follows only after the icon's own growth.
        Host.StepSeconds(Grow + IconsActivator.TIME_FOR_CLOSE_BUTTON - 0.1f);
        Assert.False(Grown(icons[3]));
        Host.StepSeconds(0.2f);
        Assert.True(Grown(icons[3]));
        Assert.Equal(0, completed);
        Host.StepSeconds(Grow);
        Assert.Equal(1, completed);
        Assert.Equal(3.5f, icons[3].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Hidden_midway_every_icon_shrinks_away_and_shown_again_they_pop_in_from_the_first()
    {
        var row = Row(3, out var icons);
        // With this off, the icons grow to the shared _scale instead of their own sizes, so the
        // first ends at 2 rather than 0.5.
        row._isChildrenScale = false;
        row._scale = new Vector3(2f, 2f, 1f);
        row.SceneObject.SetActive(true);
        // One and a half periods leave the second icon partly grown, so hiding has to clear a
        // growth under way.
        Host.StepSeconds(1.5f * Grow);
        row.SceneObject.SetActive(false);
        Assert.All(icons, icon => Assert.Equal(Vector3.Zero, icon.Transform.LocalScale));

        row.SceneObject.SetActive(true);
        Host.StepSeconds(Grow + 0.05f);
        Assert.Equal(2f, icons[0].Transform.LocalScale.X, 3);
        Assert.False(Grown(icons[2]));

        row.StopShowIcons();
        Assert.False(row.SceneObject.ActiveSelf);
        Assert.All(icons, icon => Assert.False(Grown(icon)));
    }

    [Fact]
    public void A_row_with_more_icons_than_entries_is_a_broken_scene()
    {
        var row = Row(2, out _);
        // Leaves two child icons but one entry. Activation does not throw into the test; the
        // mismatch is read from the recorded problems.
        row._listIconDatas.RemoveAt(1);
        row.SceneObject.SetActive(true);
        Assert.Contains(Problems, e => e.Message.Contains("IconsActivator.OnCreate | _listIconDatas.Count < children", StringComparison.Ordinal));
    }
}
