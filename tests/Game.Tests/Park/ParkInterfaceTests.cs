/*
 * Covers three small parts of the park's interface, each built directly without the park scene.
 * WindowManager shows the holders whose name matches the current state, TicketDragManager passes
 * on the start and end of a drag, and Tips plays a spoken phrase. The first two are also reached
 * through a static Instance, which the tests check.
 */
using Carousel_v2;
using Engine.Core;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Park;

/// <summary>The window switcher, the ticket drag's news and the spoken tips.</summary>
public sealed class ParkInterfaceTests : GameTest
{
    /// <summary>
    /// Fills the list while the object is inactive, so the holders are already there when
    /// activation makes the manager hide them.
    /// </summary>
    private static WindowManager Windows(params WindowManager.WindowName[] names)
    {
        var obj = new SceneObject("Windows");
        obj.SetActive(false);
        var windows = obj.AddComponent<WindowManager>();
        foreach (var name in names)
            windows._listHolders.Add(new WindowManager.Window { Name = name, Holder = new SceneObject(name.ToString()) });
        obj.SetActive(true);
        return windows;
    }

    private static bool[] Shown(WindowManager windows) => windows._listHolders.Select(w => w.Holder!.ActiveSelf).ToArray();

    [Fact]
    public void Windows_start_hidden_and_show_the_groups_of_the_state_asked_for()
    {
        // Subscribed before the manager is built, as its own change to HideAll on activation is
        // the first state expected below.
        var states = new List<WindowManager.WindowName>();
        WindowManager.OnStateChanged += states.Add;
        // ChooseRide is listed twice to show that one state opens all the holders of that name,
        // not just the first.
        var windows = Windows(WindowManager.WindowName.ChooseRide, WindowManager.WindowName.Carusel, WindowManager.WindowName.ChooseRide);
        Assert.Equal([false, false, false], Shown(windows));

        windows.ShowBase();
        Assert.Equal([true, false, true], Shown(windows));
        windows.ShowWindowByIndex(1);
        Assert.Equal([false, true, false], Shown(windows));
        windows.SetState(WindowManager.WindowName.HideAll);

        Assert.Equal([false, false, false], Shown(windows));
        Assert.Equal([WindowManager.WindowName.HideAll, WindowManager.WindowName.ChooseRide, WindowManager.WindowName.Carusel, WindowManager.WindowName.HideAll], states);
        Assert.Same(windows, WindowManager.Instance);
    }

    /// <summary>
    /// With two windows the valid indexes are 0 and 1, so these are the nearest values outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_window_index_outside_the_list_is_logged_and_changes_nothing(int index)
    {
        var windows = Windows(WindowManager.WindowName.Train, WindowManager.WindowName.Reward);
        windows.SetState(WindowManager.WindowName.Reward);

        windows.ShowWindowByIndex(index);

        Assert.Equal(WindowManager.WindowName.Reward, windows.CurrentState);
        Assert.Equal([false, true], Shown(windows));
        Assert.Single(Problems, p => p.Message.StartsWith("WindowManager.ShowWindowByIndex", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ticket_drag_is_told_by_the_last_manager_created_and_only_to_its_listeners()
    {
        var first = new SceneObject("First").AddComponent<TicketDragManager>();
        var last = new SceneObject("Last").AddComponent<TicketDragManager>();
        Assert.Same(last, TicketDragManager.Instance);

        // Starts a drag before anyone listens, which must work without an error.
        last.StartDrag();
        Assert.True(last.IsDrag);
        var told = new List<string>();
        Action start = () => told.Add("start");
        Action end = () => told.Add("end");
        last.DragStart += start;
        last.DragEnd += end;
        last.StartDrag();
        last.StopDrag();
        last.DragStart -= start;
        // The start listener is gone by now, so this drag adds nothing to the list.
        last.StartDrag();

        Assert.Equal(["start", "end"], told);
        EngineObject.Destroy(last.SceneObject);
        // The destroyed manager clears Instance within this frame; it does not hand it back to the
        // first one.
        Host.Step();
        Assert.Null(TicketDragManager.Instance);
        Assert.False(first.IsDrag);
    }

    [Fact]
    public void A_spoken_tip_is_one_of_hippos_four_invitations()
    {
        // Every phrase gets a silent two-second sound, so whichever is picked can play; a sum of 1
        // means exactly one did.
        SilentSounds.Add(ContentFolder, 2f, Tips.uvPhrase);

        Tips.PlaySoundTips();

        Assert.Equal(1, Tips.uvPhrase.Sum(p => SilentSounds.Playing(StreamGroup.VOICE, p)));
    }
}
