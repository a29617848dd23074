/*
 * Checks how a clip's tracks find their targets in the scene and write to them: transforms,
 * renderers, active flags, component fields and sprite references. The Play helper wraps one clip
 * in a controller with a single state of the same name and lets the test add child objects before
 * the first frame. Tests then play that state from a chosen fraction, step once and compare the
 * members with values worked out from the curves. The later tests cover targets that are missing,
 * appear late or are destroyed.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class BindingTests : EngineTest
{
    /// <summary>
    /// The build callback runs after the animator exists but before any step. That order matters
    /// because bindings aren't looked up again each frame, so a child added after the first step
    /// would be missed until Rebind. Binding paths start at this root: an empty path is the root
    /// itself.
    /// </summary>
    private static SpriteAnimator Play(AnimationClip clip, Action<SceneObject>? build = null)
    {
        var controller = new AnimationController();
        controller.AddLayer("Base").AddState(clip.Name, clip);
        var animator = Controllers.Animated(controller, "root");
        build?.Invoke(animator.SceneObject);
        return animator;
    }

    [Fact]
    public void Transform_members_follow_their_curves()
    {
        var clip = new AnimationClip("Pose");
        // Linear takes start time, start value, end time and end value, with one curve per
        // component of the vector. At 0.5 the scale is therefore (1, 0.5, 1), and the arm has
        // turned half of 90 degrees.
        clip.AddTrack(new PropertyBinding(string.Empty, "Transform", "LocalScale"), Curve.Linear(0f, 0f, 1f, 2f), Curve.Linear(0f, 0f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 1f));
        clip.AddTrack(new PropertyBinding("Arm", "Transform", "LocalEulerAngles"), Curve.Linear(0f, 0f, 1f, 0f), Curve.Linear(0f, 0f, 1f, 0f), Curve.Linear(0f, 0f, 1f, 90f));
        var arm = default(SceneObject);
        var animator = Play(clip, root => arm = new SceneObject("Arm", root.Transform));
        animator.Play("Pose", 0, 0.5f);
        Host.Step();

        Assert.Equal(new Vector3(1f, 0.5f, 1f), animator.Transform.LocalScale);
        Assert.Equal(45f, arm!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Sprites_switch_at_their_keys_and_colours_blend()
    {
        var red = Pictures.Solid(new Color32(255, 0, 0));
        var blue = Pictures.Solid(new Color32(0, 0, 255));
        var clip = new AnimationClip("Blink", 1f);
        var sprite = new PropertyBinding("Icon", nameof(SpriteRenderer), nameof(SpriteRenderer.Sprite));
        clip.AddReferences(sprite, new ReferenceKey(0f, red), new ReferenceKey(0.5f, blue));
        // The component is named Renderer here and SpriteRenderer for the sprite, yet both
        // bindings must reach the same component on Icon.
        var color = new PropertyBinding("Icon", "Renderer", nameof(SpriteRenderer.Color));
        clip.AddTrack(color, Curve.Linear(0f, 1f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 0f), Curve.Linear(0f, 1f, 1f, 0f), Curve.Linear(0f, 1f, 1f, 0.5f));
        SpriteRenderer? icon = null;
        var animator = Play(clip, root => icon = new SceneObject("Icon", root.Transform).AddComponent<SpriteRenderer>());

        // References can't be mixed, so red holds until the key at 0.5. The colour does blend: a
        // quarter of the way, green and blue are 1 - 0.25 = 0.75 and alpha is 1 - 0.5 * 0.25 =
        // 0.875.
        animator.Play("Blink", 0, 0.25f);
        Host.Step();
        Assert.Same(red, icon!.Sprite);
        Assert.Equal(new Color(1f, 0.75f, 0.75f, 0.875f), icon.Color);
        animator.Play("Blink", 0, 0.75f);
        Host.Step();
        Assert.Same(blue, icon.Sprite);
    }

    [Fact]
    public void The_active_flag_and_exposed_fields_are_keyed_like_any_member()
    {
        var clip = new AnimationClip("Flags", 1f);
        // Flags are keyed as numbers, 1 for on and 0 for off, and Step holds each value until the
        // next key: the light goes out at 0.5 and Flag comes on at 0.6.
        clip.AddTrack(PropertyBinding.Active("Light"), Curve.Through([0f, 0.5f], [1f, 0f], CurveInterpolation.Step));
        clip.AddTrack(PropertyBinding.Of<Gauge>(string.Empty, nameof(Gauge.Level)), Curve.Linear(0f, 0f, 1f, 10f));
        clip.AddTrack(PropertyBinding.Of<Gauge>(string.Empty, nameof(Gauge.Count)), Curve.Linear(0f, 0f, 1f, 10f));
        clip.AddTrack(PropertyBinding.Of<Gauge>(string.Empty, nameof(Gauge.Flag)), Curve.Through([0f, 0.6f], [0f, 1f], CurveInterpolation.Step));
        SceneObject? light = null;
        Gauge? gauge = null;
        var animator = Play(clip, root =>
        {
            light = new SceneObject("Light", root.Transform);
            gauge = root.AddComponent<Gauge>();
        });

        // Level and Count follow equal curves and both get 2.6. The float keeps it, while the
        // integer is rounded to 3 and not cut to 2.
        animator.Play("Flags", 0, 0.26f);
        Host.Step();
        Assert.True(light!.ActiveSelf);
        Assert.Equal(2.6f, gauge!.Level, 4);
        Assert.Equal(3, gauge.Count);
        Assert.False(gauge.Flag);

        animator.Play("Flags", 0, 0.7f);
        Host.Step();
        Assert.False(light.ActiveSelf);
        Assert.True(gauge.Flag);
    }

    [Fact]
    public void A_sprite_field_switches_at_its_keys_like_a_sprite_property()
    {
        var red = Pictures.Solid(new Color32(255, 0, 0));
        var blue = Pictures.Solid(new Color32(0, 0, 255));
        var clip = new AnimationClip("Badge", 1f);
        // Badge is a plain field on a component, reached by the same kind of binding as a
        // property.
        clip.AddReferences(PropertyBinding.Of<Gauge>(string.Empty, nameof(Gauge.Badge)), new ReferenceKey(0f, red), new ReferenceKey(0.5f, blue));
        Gauge? gauge = null;
        var animator = Play(clip, root => gauge = root.AddComponent<Gauge>());

        animator.Play("Badge", 0, 0.25f);
        Host.Step();
        Assert.Same(red, gauge!.Badge);
        animator.Play("Badge", 0, 0.75f);
        Host.Step();
        Assert.Same(blue, gauge.Badge);
    }

    [Fact]
    public void Sprites_keyed_by_content_path_load_as_the_member_type()
    {
        var clip = new AnimationClip("Sun", 1f);
        // One path exists and the other doesn't. The missing one must be reported after the first
        // frame, long before its key at 0.5 is reached, once by the content loader and once for
        // the animation key.
        clip.AddReferences(PropertyBinding.Of<SpriteRenderer>(string.Empty, nameof(SpriteRenderer.Sprite)), ReferenceKey.FromContent(0f, "art/menu/MenuSun"), ReferenceKey.FromContent(0.5f, "art/nowhere/Missing"));
        SpriteRenderer? renderer = null;
        var animator = Play(clip, root => renderer = root.AddComponent<SpriteRenderer>());

        Host.Step();
        Assert.Equal("MenuSun", renderer!.Sprite!.Name);
        Assert.Single(Problems, e => e.Type == LogType.Warning && e.Message.Contains("Animation key") && e.Message.Contains("art/nowhere/Missing"));
        Assert.Single(Problems, e => e.Message.StartsWith("Content | the sprite 'art/nowhere/Missing' is missing", StringComparison.Ordinal));
        // Past 0.5 the missing key applies, and it clears the sprite instead of leaving the
        // earlier one in place.
        animator.Play("Sun", 0, 0.9f);
        Host.Step();
        Assert.Null(renderer.Sprite);
    }

    /// <summary>
    /// The rows fail at successive points: no such object, no such component, no such member, and a
    /// vector member given only one curve.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "Transform", "LocalPosition", "no object at that path")]
    [InlineData("", "Gauge", "Level", "has no Gauge")]
    [InlineData("", "Transform", "Nothing", "no writable")]
    [InlineData("", "Transform", "Position", "channels")]
    public void A_binding_that_cannot_be_resolved_is_reported_once(string path, string component, string member, string problem)
    {
        var clip = new AnimationClip("Bad", 1f) { Loop = true };
        clip.AddTrack(new PropertyBinding(path, component, member), Curve.Linear(0f, 0f, 1f, 1f));
        // A sound track next to the broken one. After 1.5 s of a 1 s loop it should stand near
        // 0.5, which shows that one bad binding neither stops the others nor is reported again on
        // later frames or loops.
        clip.AddTrack(Controllers.X, Curve.Linear(0f, 0f, 1f, 1f), Curve.Linear(0f, 0f, 1f, 0f), Curve.Linear(0f, 0f, 1f, 0f));
        var animator = Play(clip);
        Host.StepSeconds(1.5f);

        Assert.Single(Problems);
        Assert.Contains(problem, Problems.Single().Message);
        Assert.InRange(animator.PositionX(), 0.4f, 0.6f);
    }

    [Fact]
    public void Rebinding_picks_up_objects_made_after_the_first_frame()
    {
        var clip = new AnimationClip("Late", 1f);
        // The curve is 0 throughout, so the object is switched off as soon as the binding reaches
        // it.
        clip.AddTrack(PropertyBinding.Active("Late"), Curve.Linear(0f, 0f, 1f, 0f));
        var animator = Play(clip);
        Host.Step();
        // The first frame has already looked for this path in vain. Staying active after another
        // step shows that the search isn't repeated until Rebind asks for it.
        var late = new SceneObject("Late", animator.Transform);
        Host.Step();
        Assert.True(late.ActiveSelf);

        animator.Rebind();
        Host.Step();
        Assert.False(late.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_target_is_left_alone()
    {
        var clip = new AnimationClip("Pose", 1f);
        clip.AddTrack(new PropertyBinding("Child", "Transform", "LocalScale"), Curve.Linear(0f, 2f, 1f, 2f), Curve.Linear(0f, 2f, 1f, 2f), Curve.Linear(0f, 2f, 1f, 2f));
        SceneObject? child = null;
        Play(clip, root => child = new SceneObject("Child", root.Transform));
        Host.Step();
        // The track is still bound to the child when it goes away, and the frames that follow must
        // skip it without logging anything.
        EngineObject.Destroy(child);
        Host.Step(3);
        Assert.Empty(Problems);
    }
}
