/*
 * Checks two launchers that fly pooled objects to a target and then report completion: a burst of
 * coins and a timed stream. Both are wired while inactive and then switched on, after which the
 * tests find their pools filled. StartNode begins a flight, the host's clock moves it on,
 * OnNodeCompleted marks the end and EndNode clears up. Launcher builds the burst for its tests and
 * adds up completions in a field they read.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Rewards;

public class FlyingObjectsTests : GameTest
{
    private int completions;

    /// <summary>
    /// Ten seconds outlasts the whole burst, so every clip started is still playing when the sounds
    /// are counted.
    /// </summary>
    public FlyingObjectsTests() => SilentSounds.Add(ContentFolder, 10f, "CoinDrop_1", "CoinDrop_3");

    /// <summary>
    /// Places the chest by world position and the wallet by anchor inside a panel, so the coins
    /// have to cross from one space to the other. Without a template the field stays null, which is
    /// a case under test.
    /// </summary>
    private CircleRandomSpawnFlyToTarget Launcher(int items = 10, bool random = false, bool template = true)
    {
        var panel = new SceneObject("Panel").AddComponent<RectTransform>();
        var wallet = new SceneObject("Wallet").AddComponent<RectTransform>();
        wallet.SetParent(panel, false);
        wallet.AnchoredPosition = new Vector2(300f, 200f);
        var chest = new SceneObject("Chest");
        chest.Transform.Position = new Vector3(-2f, -1f, 0f);

        var obj = new SceneObject("Coins");
        obj.SetActive(false);
        var launcher = obj.AddComponent<CircleRandomSpawnFlyToTarget>();
        launcher._spawnPosition = chest.Transform;
        launcher._targetPosition = wallet;
        launcher._maxItemsNumber = items;
        launcher._isRandom = random;
        if (template)
        {
            launcher.flyingTemplate = new SceneObject("Coin");
            launcher.flyingTemplate.SetActive(false);
        }

        launcher.OnNodeCompleted += () => completions++;
        obj.SetActive(true);
        return launcher;
    }

    [Fact]
    public void A_burst_of_ten_lands_its_last_coin_at_two_point_two_seconds_with_a_drop_and_an_end_sound_per_coin()
    {
        var launcher = Launcher();
        Host.Step();
        var wallet = launcher._targetPosition!;

        launcher.StartNode();
        Assert.All(launcher.pool, coin => Assert.True(coin.ActiveSelf));
        // Looks just before and just after the landing at 2.2 seconds: at 2.15 the last coin is
        // still out, and at 2.25 all are down.
        Host.StepSeconds(2.15f);
        Assert.Equal(0, completions);
        Assert.True(launcher.pool[^1].ActiveSelf);
        Host.StepSeconds(0.1f);

        Assert.Equal(1, completions);
        Assert.All(launcher.pool, coin => Assert.False(coin.ActiveSelf));
        Assert.All(launcher.pool, coin => Assert.Same(wallet.Parent, coin.Transform.Parent));
        Assert.All(launcher.pool, coin => Assert.True(Vector3.Distance(coin.Transform.LocalPosition, wallet.LocalPosition) < 0.01f));
        Assert.All(launcher.pool, coin => Assert.Equal(0.5f, coin.Transform.LocalScale.X, 3));
        Assert.Equal(10, SilentSounds.Playing(StreamGroup.FX, "CoinDrop_1"));
        Assert.Equal(10, SilentSounds.Playing(StreamGroup.FX, "CoinDrop_3"));
        Assert.Equal(1.03f, launcher.GetMaxTime, 4);
        Assert.Equal(0.03f, launcher.GetDropTime, 4);

        // Ending the node also cuts off the sounds that are still playing.
        launcher.EndNode();
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, "CoinDrop_1"));
    }

    [Fact]
    public void A_random_burst_of_up_to_ten_makes_five_to_nine_coins()
    {
        var launcher = Launcher(random: true);
        var counts = new HashSet<int>();
        // Two hundred pools make it very unlikely that one of the five sizes is missed. The range
        // runs from half the maximum up to one below it, so ten itself does not come up.
        for (var i = 0; i < 200; i++)
        {
            launcher.CreatePool();
            counts.Add(launcher.pool.Count);
        }

        Assert.Equal([5, 6, 7, 8, 9], counts.Order());
    }

    /// <summary>
    /// Zero and a negative number are raised to one coin, and so is a random burst of one, where
    /// half the maximum rounds down to zero.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(-3, false)]
    public void A_burst_always_has_a_coin(int items, bool random)
    {
        var launcher = Launcher(items, random);

        Assert.Single(launcher.pool);
        launcher.StartNode();
        Host.StepSeconds(1.4f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_launcher_without_a_template_completes_at_once_instead_of_holding_its_queue()
    {
        var launcher = Launcher(template: false);

        launcher.StartNode();

        // No frame is stepped, so the completion has to come from within StartNode.
        Assert.Equal(1, completions);
        Assert.Contains(Problems, e => e.Message.Contains("flyingTemplate == null"));
    }

    [Fact]
    public void A_new_pool_size_replaces_the_old_copies()
    {
        var launcher = Launcher();
        // A separate list keeps hold of the old copies after the launcher has replaced its pool.
        var old = launcher.pool.ToList();

        launcher.SetMaxCountItems(3, false);
        Host.Step();

        Assert.Equal(3, launcher.pool.Count);
        // The references are still held, so this is true because a destroyed object compares equal
        // to null.
        Assert.All(old, copy => Assert.True(copy == null));
    }

    [Fact]
    public void A_stream_with_its_pool_in_flight_skips_launches_until_an_object_lands_and_completes_on_time()
    {
        var obj = new SceneObject("Stream");
        obj.SetActive(false);
        var stream = obj.AddComponent<MultipleObjectLauncher>();
        var template = new SceneObject("Balloon");
        template.SetActive(false);
        stream.launchTemplate = template.Transform;
        stream.startPoint = new SceneObject("Start").Transform;
        stream.endPoint = new SceneObject("End").Transform;
        stream.endPoint.Position = new Vector3(10f, 0f, 0f);
        stream.countObjects = 2;
        stream.timeEachObjectMove = 1f;
        stream.timeNext = 0.4f;
        stream.timeMax = 3f;
        var done = 0;
        stream.OnNodeCompleted += () => done++;
        obj.SetActive(true);
        var launched = 0;
        var wasActive = new bool[2];

        stream.StartNode();
        // A launch is counted when an object goes from inactive to active. Looking before each
        // step catches the one that StartNode makes itself.
        for (var frame = 0; frame < 200; frame++)
        {
            for (var i = 0; i < 2; i++)
            {
                var active = stream.pool[i].SceneObject.ActiveSelf;
                if (active && !wasActive[i])
                    launched++;
                wasActive[i] = active;
            }

            Host.Step();
        }

        // Launches at 0, 0.4, 1.2 (0.8 finds both in flight), 1.6, 2.4 and 2.8 (2.0 finds both in flight).
        Assert.Equal(6, launched);
        // The object launched at 2.8 would land at 3.8, so completion at timeMax does not wait for
        // it, and EndNode has to switch off what is still flying.
        Assert.Equal(1, done);
        stream.EndNode();
        Assert.All(stream.pool, item => Assert.False(item.SceneObject.ActiveSelf));
    }
}
