/*
 * Checks the shared state of PlayerHelperManager: the current step and the finger being shown.
 * Player activity reaches it through PlayerActivity, after which the step's RestoreHelper fires
 * and the finger goes. Both are static, so a test sets the step or finger it needs before it acts.
 */
using Engine.Assets;
using Engine.Core;
using Game.Scripts.Cooking;
using Game.Scripts.Tovel;
using Game.Tests.Hints;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The cooking hint hub: the child's activity restarts the current step's hints and takes the finger away.</summary>
public sealed class PlayerHelperManagerTests : GameTest
{
    public PlayerHelperManagerTests()
    {
        Content.Root = TestSupport.Repository.Content;
        FingerPrefab.Register();
    }

    [Fact]
    public void Activity_tells_the_current_step_and_hides_the_finger()
    {
        var step = new SceneObject("Step").AddComponent<HintedStep>();
        var restored = 0;
        step.RestoreHelper += () => restored++;
        PlayerHelperManager.SetCurrentHelperItem(step);
        PlayerHelperManager.ShowFinger([new Tap(System.Numerics.Vector3.Zero, true)], 2);
        // Makes sure the finger was there, otherwise its absence after the activity would prove
        // nothing.
        Assert.True(PlayerHelperManager.IsFingerShown);

        PlayerActivity.OnPlayerActive();

        Assert.Equal(1, restored);
        Assert.False(PlayerHelperManager.IsFingerShown);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_new_finger_replaces_the_one_playing_and_hiding_with_none_playing_is_harmless()
    {
        // Called before any finger is shown here, to cover hiding with nothing to hide.
        PlayerHelperManager.HideFinger();
        PlayerHelperManager.ShowFinger([new Tap(System.Numerics.Vector3.Zero, true)], 1);
        Host.Step(5);
        PlayerHelperManager.ShowFinger([new Tap(System.Numerics.Vector3.One, true)], 1);
        Host.Step(5);

        // A finger in play is one with isAvaliable false. Counting those, and not the length of
        // the list, allows for finished fingers that stay in it.
        Assert.Single(FingerManager.fingerList, f => !f.isAvaliable);
        PlayerHelperManager.HideFinger();
        Host.Step();
        Assert.DoesNotContain(FingerManager.fingerList, f => !f.isAvaliable);
        Assert.Empty(Problems);
    }
}
