/*
 * Tests how marked methods are found and turned into rows of controls in the hidden menu. Small
 * private methods stand in for extensions: Utility wraps one by reflection, AddUtilityRows calls
 * it, and the tests read the result from the rows' child counts and from the static call counter.
 * The last test looks up the real extensions and checks their order.
 */
using System.Reflection;
using Engine.Core;
using Engine.UI;
using Services.Tests.Support;
using Vorn;
using Vorn.Audio;
using Vorn.DeveloperMenu;
using Extension = Vorn.DeveloperMenu.HiddenInformation.HiddenWindow.Extension;

namespace Services.Tests.DeveloperMenu;

public class HiddenMenuExtensionsTests : ServicesTest
{
    /// <summary>
    /// Static because the extension methods that raise it are static. The constructor sets it back
    /// to zero, as xUnit creates a new instance for each test while static fields live on.
    /// </summary>
    private static int calls;

    public HiddenMenuExtensionsTests()
    {
        calls = 0;
        Host.Start();
    }

    /// <summary>
    /// Adds exactly one child, so a row's child count equals the number of utilities placed in it.
    /// </summary>
    private static void AddOne(Transform row)
    {
        calls++;
        CanvasConstructor.AddObject("Control", row, out _);
    }

    private static void Throw(Transform row) => throw new InvalidOperationException("broken control");

    /// <summary>
    /// Both binding flags are needed to find a private static method. A name that matches nothing
    /// would pass null on, hence the use of nameof by the callers.
    /// </summary>
    private static Extension Utility(string method) =>
        new(HiddenMenuExtension.Utility, 0, typeof(HiddenMenuExtensionsTests).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!);

    private static Transform Container() => CanvasConstructor.AddVertical(CanvasConstructor.CreateSimpleCanvas());

    private static int[] RowSizes(List<RectTransform> rows) => [.. rows.Select(r => r.ChildCount)];

    /// <summary>
    /// Landscape takes up to seven controls in a row, so eight split into 7 and 1; portrait takes
    /// four, which gives 4 and 4.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 7, 1 })]
    [InlineData(false, new[] { 4, 4 })]
    public void Eight_utilities_fill_rows_by_the_screen_shape(bool landscape, int[] expected)
    {
        var rows = HiddenInformation.HiddenWindow.AddUtilityRows(Container(), Enumerable.Repeat(Utility(nameof(AddOne)), 8), landscape);

        Assert.Equal(8, calls);
        Assert.Equal(expected, RowSizes(rows));
    }

    [Fact]
    public void A_throwing_extension_is_named_by_type_and_method_and_the_next_one_still_runs_on_a_new_row()
    {
        // The failing extension goes first, so the single call counted afterwards proves that the
        // loop went on past the exception.
        var rows = HiddenInformation.HiddenWindow.AddUtilityRows(Container(), [Utility(nameof(Throw)), Utility(nameof(AddOne))], true);

        Assert.Equal(1, calls);
        // Two controls would fit in one landscape row; the second row exists because of the
        // failure.
        Assert.Equal(2, rows.Count);
        var problem = Assert.Single(Problems);
        Assert.Contains("Hidden menu attach Utility extension failed. Target: " + typeof(HiddenMenuExtensionsTests).FullName + ".Throw", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_marked_controls_of_the_game_are_found_highest_priority_first()
    {
        var found = HiddenInformation.HiddenWindow.FindExtensions();

        Assert.Contains(found, e => e.method.Name == nameof(AudioControllerBase.AddMuteMusicToHiddenMenu) && e.type == HiddenMenuExtension.Utility);
        Assert.Contains(found, e => e.method.Name == "AddActiveNotificationInfoToHiddenMenu" && e.type == HiddenMenuExtension.BuildInfo);
        // Compares priorities alone, so extensions of equal priority may come in any order.
        Assert.Equal(found.OrderByDescending(e => e.priority).Select(e => e.priority), found.Select(e => e.priority));
    }
}
