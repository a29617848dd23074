/*
 * Checks how a single Character faces, laughs, talks, idles and resets, and how the ride helpers
 * in AnimationsExtensions move several at once. The constructor prepares the shared rig and the
 * silent clips, and Figure builds a figure from them. Most tests then step the host once so the
 * figure can start, call a method, and read the result from the animator's tracks: track 0 holds
 * the body's animation and track 1 the laugh overlay. Sounds are followed by counting the clips
 * that play in the VOICE group.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Tests.Support;
using Vorn.Audio;

namespace Game.Tests.Park;

/// <summary>Park figures on the family rig, with silent laughs and lines, so a test can hear what a figure starts.</summary>
public sealed class CharacterTests : ShellTest
{
    private static readonly string[] Laughs = ["laught_G_1", "laught_G_2", "laught_G_3", "laught_G_4", "laught_Hippo_1", "laught_Hippo_2", "laught_papa_1"];

    private readonly SkeletonData family;

    /// <summary>
    /// The order matters: the rig is loaded from the repository's content, and only then does
    /// Content.Root move to the test's own folder, where the silent clips are written. Laughs last
    /// three seconds and the line two, which the timing checks below rely on.
    /// </summary>
    public CharacterTests()
    {
        UseRepositoryContent();
        family = SkeletonAssets.LoadData("skeletons/family")!;
        Content.Root = ContentFolder;
        SilentSounds.Add(ContentFolder, 3f, Laughs);
        SilentSounds.Add(ContentFolder, 2f, "line");
    }

    private Character Figure(Player who, bool withTicket = true)
    {
        var obj = new SceneObject(who.ToString());
        // The object stays inactive until its name, animations and ticket are set, so the
        // components do not come alive half configured.
        obj.SetActive(false);
        // This becomes the figure's home, the spot ResetAll has to bring it back to.
        obj.Transform.LocalPosition = new Vector3(2f, -1f, 0f);
        obj.AddComponent<SkeletonAnimator>().Data = family;
        obj.AddComponent<SkeletonRenderer>();
        var character = obj.AddComponent<Character>();
        character.Name = who;
        character.animations = new() { idle = "Idle_1_Pupil", move = "Walk", joy = "Happy", jump = "Jump", sit = "idel sidya", talk = "Talk" };
        if (withTicket)
        {
            var ticket = new SceneObject("Ticket", obj.Transform);
            ticket.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
            character.ticket = ticket.AddComponent<SpriteRenderer>();
        }

        obj.SetActive(true);
        return character;
    }

    /// <summary>
    /// Gives null when nothing is on the track. The figure must have been started, since anim is
    /// taken as present.
    /// </summary>
    private static string? Playing(Character figure, int track) => figure.anim!.State.GetCurrent(track)?.Animation.Name;

    private static int LaughsPlaying() => Laughs.Sum(l => SilentSounds.Playing(StreamGroup.VOICE, l));

    [Fact]
    public void Flipping_twice_gives_the_first_facing_and_a_single_child_stays_unmirrored()
    {
        var figure = Figure(Player.Hippo);
        Host.Step();
        var ticket = figure.ticket!.Transform;
        Assert.Equal(1, figure.Direction);

        figure.Flip();
        Assert.Equal(-1, figure.Direction);
        Assert.Equal(new Vector2(-1f, 0f), figure.DirectionVector2);
        // A dot product near 1 means the ticket has no turn of its own; a half turn would give 0.
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, ticket.WorldRotation)) > 0.9999f);

        figure.Flip();
        Assert.Equal(1, figure.Direction);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, ticket.WorldRotation)) > 0.9999f);
    }

    [Fact]
    public void A_figure_set_to_face_left_starts_and_resets_facing_left_at_home_with_its_ticket()
    {
        var figure = Figure(Player.Wobbo);
        // Set after the figure is built but before the first step, which is when the starting
        // direction is settled.
        figure.flipX = true;
        Host.Step();
        Assert.Equal(-1, figure.Direction);

        // Everything ResetAll must undo is disturbed first: the carousel flag, the ticket, the
        // collider, the position and the facing. Without that, the checks below would pass on a
        // figure that had never changed.
        figure.inCarousel = true;
        figure.ActiveTicket(false);
        figure.bc2d = figure.SceneObject.AddComponent<Engine.Physics.BoxCollider>();
        figure.bc2d.Enabled = false;
        figure.Transform.Position = new Vector3(-5f, 3f, 0f);
        figure.LookRight();

        figure.ResetAll(null);

        Assert.False(figure.inCarousel);
        Assert.Equal(new Vector3(2f, -1f, 0f), figure.Transform.Position);
        Assert.Equal(-1, figure.Direction);
        Assert.True(figure.ticket!.SceneObject.ActiveSelf);
        Assert.True(figure.bc2d.Enabled);
    }

    [Theory]
    [InlineData(Player.Wobbo, "laught_G_")]
    [InlineData(Player.Hippo, "laught_Hippo_")]
    [InlineData(Player.Batya, "laught_papa_1")]
    public void Each_of_the_family_laughs_in_its_own_voice_and_not_twice_over_itself(Player who, string laugh)
    {
        var figure = Figure(who);
        Host.Step();

        figure.JoySound();
        Assert.StartsWith(laugh, figure.joySound, StringComparison.Ordinal);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, figure.joySound));
        // The pitch is read from the source playing this clip, and may stray from normal by a
        // twentieth either way.
        var pitch = AudioControllerBase.GetGroup(StreamGroup.VOICE).elements.First(s => s.IsPlayingClip(figure.joySound)).pitch_self;
        Assert.InRange(pitch, 0.95f, 1.05f);

        var first = figure.joySound;
        for (var i = 0; i < 20 && figure.joySound != first; i++)
            figure.JoySound();
        figure.JoySound();
        // No step has passed since the first laugh, so its three-second clip is still sounding;
        // asking again must not lay a second copy over it.
        Assert.True(SilentSounds.Playing(StreamGroup.VOICE, figure.joySound) <= 1);
    }

    [Fact]
    public void A_crowd_figure_laughs_silently()
    {
        var figure = Figure(Player.Other);
        Host.Step();

        figure.JoySound();
        figure.TouchMe();

        // A figure outside the family has no laugh clip, so the name stays empty and no clip
        // starts, while the touch animation still plays.
        Assert.Equal(string.Empty, figure.joySound);
        Assert.Equal(0, LaughsPlaying());
        Assert.Equal(Character.TouchMeAnimation, Playing(figure, 0));
    }

    [Fact]
    public void Laughing_every_frame_keeps_one_faint_overlay_that_fades_out_after_its_time()
    {
        var figure = Figure(Player.Hippo);
        Host.Step();

        figure.Laught(true);
        // Kept for comparison: a laugh that restarted would put a new entry on track 1.
        var overlay = figure.anim!.State.GetCurrent(1)!;
        var starts = new HashSet<TrackEntry>();
        for (var i = 0; i < 30; i++)
        {
            figure.Laught(true);
            // Entries are gathered only while the opening clip is on, because the looping clip
            // that follows is an entry of its own.
            if (figure.anim.State.GetCurrent(1) is { Animation.Name: Character.LaughOverlayStart } start)
                starts.Add(start);
            Host.Step();
        }

        // Thirty-one calls must leave exactly the entry made by the first one.
        Assert.Equal([overlay], starts);
        Assert.Equal(Character.LaughOverlayAlpha, overlay.Alpha);
        Assert.Equal(1, LaughsPlaying());
        Host.StepUntil(() => Playing(figure, 1) == Character.LaughOverlayLoop, 600);
        // The loop is a separate entry, so it has to be given the faint alpha again.
        Assert.Equal(Character.LaughOverlayAlpha, figure.anim.State.GetCurrent(1)!.Alpha);
        Host.StepSeconds(Character.LaughOverlaySeconds + 0.5f);
        // A faded track may be cleared or may hold an empty animation; neither shows anything on
        // the figure.
        Assert.True(figure.anim.State.GetCurrent(1) is null or { IsEmpty: true });
    }

    [Fact]
    public void Talking_says_the_line_then_idles_once_it_has_been_said()
    {
        var figure = Figure(Player.Wobbo);
        Host.Step();

        var length = figure.Talk("line");

        Assert.Equal(2f, length, 1);
        Assert.Equal(1, SilentSounds.Playing(StreamGroup.VOICE, "line"));
        Assert.Equal("Talk", Playing(figure, 0));
        // The line lasts 2 seconds: at 1.8 the figure must still be talking, and at 2.3 it must be
        // idle.
        Host.StepSeconds(1.8f);
        Assert.Equal("Talk", Playing(figure, 0));
        Host.StepSeconds(0.5f);
        Assert.Equal("Idle_1_Pupil", Playing(figure, 0));
    }

    [Fact]
    public void Idling_and_walking_start_at_a_whole_second_and_tell_their_listeners()
    {
        var figure = Figure(Player.Hippo);
        Host.Step();
        var told = new List<string>();
        figure.OnIdle += () => told.Add("idle");
        figure.OnMove += () => told.Add("move");

        figure.Idle();
        // Taken before any step, since a frame's time would be added to TrackTime and it would no
        // longer be whole.
        var idle = figure.anim!.State.GetCurrent(0)!;
        figure.Move();
        var walk = figure.anim.State.GetCurrent(0)!;

        Assert.Equal(["idle", "move"], told);
        Assert.Equal("Walk", walk.Animation.Name);
        Assert.True(walk.Loop);
        // A whole number equals its own rounding: 3 passes, while 3.4 rounds to 3 and fails.
        foreach (var entry in new[] { idle, walk })
            Assert.Equal(MathF.Round(entry.TrackTime), entry.TrackTime);
    }

    [Fact]
    public void The_jump_and_joy_lengths_come_from_the_rig_and_a_joy_ends_in_idle()
    {
        var figure = Figure(Player.Hippo);
        Host.Step();
        var data = figure.anim!.Skeleton.Data;

        Assert.Equal(data.FindAnimation("Jump")!.Duration, figure.jumpDuration);
        var joy = figure.Joy();

        Assert.Equal(data.FindAnimation("Happy")!.Duration, joy);
        // Joy returns its own length, so waiting a little longer than that must find the figure
        // idle again.
        Host.StepSeconds(joy + 0.2f);
        Assert.Equal("Idle_1_Pupil", Playing(figure, 0));
    }

    [Fact]
    public void Ride_moves_touch_only_seated_figures()
    {
        var seated = Figure(Player.Hippo);
        var standing = Figure(Player.Wobbo);
        Host.Step();
        seated.inCarousel = true;
        seated.Sit();
        // Gives the standing figure a known animation, so any ride move that reached it would show
        // on track 0.
        standing.Idle();

        AnimationsExtensions.DrakkarForward([seated, standing]);
        for (var i = 0; i < 20; i++)
            AnimationsExtensions.ActorBoredom([seated, standing]);
        var timers = AnimationsExtensions.FerrisWheelRandom([seated, standing]);
        Tips.PlayTouchMe([seated]);

        Assert.Equal("Idle_1_Pupil", Playing(standing, 0));
        Assert.NotEqual("Idle_1_Pupil", Playing(seated, 0));
        // For the touch animation the rule is turned round: Tips must leave a seated figure alone.
        Assert.NotEqual(Character.TouchMeAnimation, Playing(seated, 0));
        // Two figures went in but one timer comes out, for the seated one. It arrives paused, so
        // the caller has to start it.
        var timer = Assert.Single(timers);
        Assert.True(timer.onPause);
        Assert.True(timer.loop);
    }

    [Fact]
    public void A_mood_the_rig_lacks_is_warned_about_once_and_the_figure_plays_on()
    {
        var figure = Figure(Player.Hippo);
        // The bad name is in place before the figure starts.
        figure.animations.sit = "no such sit";
        Host.Step();
        figure.Idle();

        figure.Sit();
        figure.Sit();

        // Sit is called twice, yet the idle animation goes on and the missing name is reported a
        // single time.
        Assert.Equal("Idle_1_Pupil", Playing(figure, 0));
        Assert.Single(Problems, p => p.Message.Contains("no such sit", StringComparison.Ordinal));
    }

    [Fact]
    public void The_coaster_rider_laughs_through_the_loop_and_settles_after_it()
    {
        var figure = Figure(Player.Hippo);
        Host.Step();

        // These helpers take the animator itself, not the figure. The loop puts the sitting pose
        // on track 0 and the laugh on track 1 at once, with no opening clip.
        AnimationsExtensions.RollerCoasterLoop(figure.anim!);
        Assert.Equal(AnimationsExtensions.CoasterSit, Playing(figure, 0));
        Assert.Equal(Character.LaughOverlayLoop, Playing(figure, 1));

        AnimationsExtensions.RollerCoasterIdle(figure.anim!);
        // Time for the laugh to fade from track 1; the sitting pose on track 0 stays.
        Host.StepSeconds(0.5f);
        Assert.Equal(AnimationsExtensions.CoasterSit, Playing(figure, 0));
        Assert.True(figure.anim!.State.GetCurrent(1) is null or { IsEmpty: true });
    }
}
