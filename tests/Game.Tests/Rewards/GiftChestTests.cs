/*
 * Plays the first-start gift from scene load to payout against real content files and silent
 * clips. The constructor fills the content folder and registers two scenes. Loading "Menu" runs
 * BuildMenu, which stores the chest and puts its FirstStartBonus ahead of AfterGift in a queue.
 * Tests seed Preferences before Host.Start, because the queue runs on start, then step time and
 * read the chest through Open, PlayButton and Wallet. Those three depend on the chest field, so
 * they work only once the scene is built. The journal shows whether the queue has moved past the
 * gift.
 */
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Support;
using Morvek.Nodes;
using OutfitChanger;
using Vorn.Audio;

namespace Game.Tests.Rewards;

/// <summary>
/// The gift chest built from its template, with its real art, chest animations and coin spray, at the head of an
/// opening queue whose next step stands for what the menu shows after it.
/// </summary>
public class GiftChestTests : GameTest
{
    /// <summary>
    /// These clips get 30 s, longer than the tests wait after a clip starts, so a count that drops
    /// to 0 means the clip was stopped, not that it ran out.
    /// </summary>
    private static readonly string[] Sounds =
        ["Kid melody 12 Loop", "Loop 4 song", "hp-17", "applause", "Button - Click"];

    private readonly List<string> journal = [];

    private SceneObject? chest;

    public GiftChestTests()
    {
        CopyShipped("art/rewards", "animations", "particles");
        SilentSounds.Add(ContentFolder, 30f, Sounds);
        SilentSounds.Add(ContentFolder, 0.05f, "CoinDrop_1", "CoinDrop_3");
        // "Elsewhere" is an empty scene that gives the leaving test somewhere to go.
        Host.Registry.Add("Menu", 1, _ => BuildMenu()).Add("Elsewhere", 2, _ => { });
    }

    private OpenBox Open => chest!.GetComponentInChildren<OpenBox>(true)!;

    private Button PlayButton => Open.buttonPlay!;

    private TicketsManager Wallet => chest!.GetComponentInChildren<TicketsManager>(true)!;

    private void BuildMenu()
    {
        chest = GiftChestTemplate.Build(null);
        var obj = new SceneObject("Opening");
        var afterGift = obj.AddComponent<AfterGift>();
        afterGift.journal = journal;
        var queue = obj.AddComponent<QueueNodes>();
        queue.isRunOnStart = true;
        // Order matters here: AfterGift is started only when the gift node completes, so an empty
        // journal means the gift is still in progress.
        queue.listComponents = [chest.GetComponent<FirstStartBonus>()!, afterGift];
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, then copies the named
    /// content folders with their subfolders. With no solution file above, root ends as null and
    /// Path.Combine throws.
    /// </summary>
    private void CopyShipped(params string[] folders)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "WobboTown.slnx")))
            root = Path.GetDirectoryName(root)!;
        foreach (var folder in folders)
        {
            var from = Path.Combine(root, "content", folder);
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(ContentFolder, folder, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                // File.Copy without an overwrite flag throws when the target exists, so the
                // content folder must not hold these files beforehand.
                File.Copy(file, to);
            }
        }
    }

    [Fact]
    public void The_first_start_shows_the_chest_and_pays_fifty_tickets_into_the_saved_wallet_before_the_menu_goes_on()
    {
        // Starting from 12 tells adding from overwriting: the payout must give 12 + 50 = 62, not
        // 50.
        Preferences.SetInt("OutfitTicket", 12);
        Host.Start("Menu");
        Host.Step(2);

        Assert.True(Open.chestObject!.ActiveSelf);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.MUSIC, "Kid melody 12 Loop"));
        Assert.Equal("Loop 4 song", Open.SavedMusic!.Name);
        Assert.False(PlayButton.SceneObject.ActiveSelf);
        Assert.Equal("12", Wallet._textTickets!.Text);
        Host.StepSeconds(2.05f);
        Assert.True(PlayButton.SceneObject.ActiveSelf);

        Host.Tap((RectTransform)PlayButton.Transform);
        Assert.False(PlayButton.SceneObject.ActiveSelf);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, "hp-17"));
        // The key is still missing after the tap. It appears together with the payout, which is
        // what makes an interrupted gift repeatable.
        Assert.False(Preferences.HasKey(FirstStartBonus.KEY));

        Host.StepSeconds(2f + 1.75f);
        var amount = chest!.GetComponentInChildren<UpdateCoinsText>(true)!.text!;
        Assert.Equal("50", amount.Text);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "applause"));
        // The 30 s applause clip is gone less than 6 s after the tap, so the chest stops it
        // itself.
        Host.StepSeconds(2f);
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.FX, "applause"));

        Host.StepSeconds(2.3f);
        Assert.Equal(62, Preferences.GetInt("OutfitTicket"));
        Assert.True(Preferences.HasKey(FirstStartBonus.KEY));
        // Both the count and the key have to be flushed by now, before the queue is allowed to go
        // on.
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal("62", Wallet._textTickets.Text);
        Assert.Empty(journal);

        Host.StepSeconds(1.4f);
        Assert.Equal(["menu goes on"], journal);
        Assert.False(Open.chestObject.ActiveSelf);
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.MUSIC, "Kid melody 12 Loop"));
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.MUSIC, "Loop 4 song"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_earlier_music_fades_out_for_the_chest_and_comes_back_after_it()
    {
        // The stored key, even with value 0, makes the queued start skip the chest. The key is
        // then deleted and the node started by hand, so the chest opens while other music is
        // already playing.
        Preferences.SetInt(FirstStartBonus.KEY, 0);
        Host.Start("Menu");
        Host.Step(2);
        Preferences.DeleteKey(FirstStartBonus.KEY);
        SilentSounds.Add(ContentFolder, 30f, "Menu theme");
        AudioControllerBase.PlayMusic("Menu theme");
        chest!.GetComponent<FirstStartBonus>()!.StartNode();

        // The old track still sounds at 0.25 s and is gone by 0.55 s, which brackets the fade.
        Host.StepSeconds(0.25f);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.MUSIC, "Menu theme"));
        Host.StepSeconds(0.3f);
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.MUSIC, "Menu theme"));
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.MUSIC, "Kid melody 12 Loop"));
        Assert.Equal("Menu theme", Open.SavedMusic!.Name);
    }

    [Fact]
    public void A_second_start_goes_straight_on_without_the_chest()
    {
        Preferences.SetInt(FirstStartBonus.KEY, 0);
        Preferences.SetInt("OutfitTicket", 50);

        Host.Start("Menu");
        Host.Step(2);

        Assert.Equal(["menu goes on"], journal);
        Assert.False(Open.chestObject!.ActiveSelf);
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.MUSIC, "Kid melody 12 Loop"));
        Assert.Equal(50, Preferences.GetInt("OutfitTicket"));
    }

    [Fact]
    public void Leaving_while_the_chest_is_open_gives_the_gift_again_next_time_and_logs_nothing()
    {
        Host.Start("Menu");
        Host.Step(2);
        Host.StepSeconds(2.05f);
        Host.Tap((RectTransform)PlayButton.Transform);
        Host.StepSeconds(3f);

        SceneDirector.LoadScene("Elsewhere");
        // In the full run the payout is seen 2 + 1.75 + 2 + 2.3 = 8.05 s after the tap. Here 3 +
        // 10 = 13 s pass, so a sequence that outlived its scene would have paid by now.
        Host.StepSeconds(10f);

        Assert.False(Preferences.HasKey(FirstStartBonus.KEY));
        Assert.Equal(0, Preferences.GetInt("OutfitTicket"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tap_on_the_chest_itself_opens_it_once_and_its_play_button_stays_away()
    {
        Host.Start("Menu");
        Host.Step(2);
        var body = Open.buttonChest!;

        Host.Tap((RectTransform)body.Transform);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, "hp-17"));
        Host.Tap((RectTransform)body.Transform);
        // An untouched chest shows its play button after this wait, so its absence below comes
        // from the tap on the body.
        Host.StepSeconds(2.05f);

        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, "hp-17"));
        Assert.False(PlayButton.SceneObject.ActiveSelf);
        Host.StepSeconds(12f);
        Assert.Equal(["menu goes on"], journal);
        Assert.Equal(50, Preferences.GetInt("OutfitTicket"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_play_button_squashes_while_held_and_opens_the_chest_when_let_go()
    {
        Host.Start("Menu");
        Host.StepSeconds(2.05f);
        var rect = (RectTransform)PlayButton.Transform;
        var point = rect.LocalToScreen(rect.Rect.Center);

        // Press and release are injected separately so that the held state can be checked: the
        // click sounds on press, but the voice waits for the release.
        InputInjection.Press(point);
        Host.Step(6);
        Assert.True(rect.LocalScale.Y < 0.9f && rect.LocalScale.X > 1f);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.FX, "Button - Click"));
        Assert.Equal(0, SilentSounds.Playing(StreamGroup.VOICE, "hp-17"));

        InputInjection.Release(point);
        Host.Step();
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, "hp-17"));
    }

    /// <summary>
    /// Second step of the queue. It notes that it was reached and completes at once; BuildMenu must
    /// set journal before the queue starts it.
    /// </summary>
    private sealed class AfterGift : Component, INode
    {
        public List<string>? journal;

        public event Action? OnNodeCompleted;

        public void StartNode()
        {
            journal!.Add("menu goes on");
            OnNodeCompleted?.Invoke();
        }

        public void EndNode()
        {
        }
    }
}
