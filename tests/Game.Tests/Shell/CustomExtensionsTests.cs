/*
 * Pins down the results and edge cases of a set of extension methods on transforms, arrays, lists,
 * strings, vectors, objects and textures. Each test calls its helpers directly on small values and
 * compares the outcome, without stepping any frames. The cases concentrate on borders: null
 * receivers, empty arrays, indexes just outside the range, and a missing main camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Shell;

public class CustomExtensionsTests : GameTest
{
    /// <summary>
    /// A component type private to these tests, so a holder has one only if the method under test
    /// added it.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, null)]
    public void TryGetChild_gives_the_child_inside_the_range_and_null_outside(int index, string? expected)
    {
        var parent = new SceneObject("parent");
        _ = new SceneObject("first", parent.Transform);
        _ = new SceneObject("second", parent.Transform);

        // With two children the valid indexes are 0 and 1; -1 and 2 give null instead of throwing.
        Assert.Equal(expected, parent.Transform.TryGetChild(index)?.Name);
    }

    [Theory]
    [InlineData(-2f, false, 2f)]
    [InlineData(2f, false, 2f)]
    [InlineData(2f, true, -2f)]
    [InlineData(-2f, true, -2f)]
    public void FlipX_and_FlipY_set_the_sign_of_one_axis_whatever_it_was(float start, bool flip, float expected)
    {
        // The flag sets the sign and doesn't toggle it: -2 with false becomes 2, and -2 with true
        // stays -2. The z of 3 has to survive.
        var t = new SceneObject("car").Transform;
        t.LocalScale = new Vector3(start, start, 3f);

        t.FlipX(flip);
        Assert.Equal(new Vector3(expected, start, 3f), t.LocalScale);

        // The scale is put back so that FlipY is judged without the effect of FlipX.
        t.LocalScale = new Vector3(start, start, 3f);
        t.FlipY(flip);
        Assert.Equal(new Vector3(start, expected, 3f), t.LocalScale);
    }

    public static TheoryData<int[]?, int[]?, bool> ArrayPairs => new()
    {
        { null, null, true },
        { [], [], true },
        { [1, 2], null, false },
        { null, [1, 2], false },
        { [1, 2], [1, 2], true },
        { [1, 2], [2, 1], false },
        { [1, 2], [1, 2, 3], false },
    };

    [Theory]
    [MemberData(nameof(ArrayPairs))]
    public void ArraysEqual_compares_arrays_and_lists_element_by_element(int[]? a, int[]? b, bool expected)
    {
        Assert.Equal(expected, a.ArraysEqual(b));
        // The same pairs run again as lists. Null is passed on as null, because two nulls count as
        // equal while null and a filled list don't.
        Assert.Equal(expected, (a is null ? null : new List<int>(a)).ArraysEqual(b is null ? null : new List<int>(b)));
    }

    [Fact]
    public void Add_makes_a_new_longer_array_and_leaves_the_old_one()
    {
        int[] old = [1, 2];

        var added = old.Add(3);

        Assert.Equal([1, 2, 3], added);
        // An array can't grow in place, so other holders of the old one must still see two
        // elements.
        Assert.Equal([1, 2], old);
        Assert.Equal([7], Array.Empty<int>().Add(7));
    }

    [Fact]
    public void Emptiness_and_last_index_tests()
    {
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.True(string.Empty.IsNullOrEmpty());
        Assert.False("a".IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());

        int[] three = [1, 2, 3];
        Assert.True(three.IsLast(2));
        Assert.False(three.IsLast(1));
        // The length itself, 3, is not a last index; only length - 1 is.
        Assert.False(three.IsLast(3));
    }

    [Fact]
    public void GetRandomElement_picks_every_element_and_refuses_an_empty_array()
    {
        // The fixed seed makes the hundred draws the same on every run, so seeing all three names
        // doesn't depend on luck.
        GameRandom.Seed(5);
        string[] names = ["a", "b", "c"];
        var seen = new HashSet<string>();
        for (var i = 0; i < 100; i++)
            seen.Add(names.GetRandomElement());

        Assert.Equal(names.ToHashSet(), seen);
        var error = Assert.Throws<ArgumentException>(() => Array.Empty<string>().GetRandomElement());
        // Only the beginning is compared, since ArgumentException can append the parameter's name
        // to its message.
        Assert.StartsWith("CustomExtensions.GetRandomElement | array.Length == 0", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing()
    {
        var obj = new SceneObject("holder");

        var added = obj.GetOrAddComponent<Marker>();
        var again = obj.GetOrAddComponent<Marker>();

        // The second call must return the first one's component, and the count rules out a
        // duplicate added on the side.
        Assert.Same(added, again);
        Assert.Single(obj.GetComponents<Marker>());
    }

    [Fact]
    public void Display_logs_each_formatted_element_in_order()
    {
        new[] { 1, 2 }.Display(n => "item " + n);

        Assert.Equal(["item 1", "item 2"], Logged.Select(e => e.Message));
    }

    [Fact]
    public void Vector_shortcuts_change_only_their_component()
    {
        var v = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1.5f, 2.5f, 3.5f), v.AddFloat(0.5f));
        Assert.Equal(new Vector3(1f, 2f, 6f), v.MultZ(2f));
        Assert.Equal(new Vector3(1f, 9f, 3f), v.SetY(9f));
        // SetAll takes nothing from the vector it is called on, unlike the other shortcuts.
        Assert.Equal(new Vector3(4f, 4f, 4f), v.SetAll(4f));
        Assert.Equal(new Vector2(1f, 7f), new Vector2(1f, 2f).AddToY(5f));
        // The source vector is unchanged, so callers must use the returned value.
        Assert.Equal(new Vector3(1f, 2f, 3f), v);
    }

    [Fact]
    public void A_screen_point_becomes_the_main_camera_s_world_point_at_the_given_depth()
    {
        // The tag is what makes this the main camera that ToWorldPosition looks for.
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(3f, 1f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Aspect = 2f;

        // The middle pixel maps to the camera's own x and y, and a depth of 10 from z -10 gives z
        // 0.
        var centre = new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f).ToWorldPosition(10f);
        // Pixel (0, 0) is the lower left. Size 5 is half the height, and aspect 2 makes half the
        // width 10, hence 3 - 10 and 1 - 5. The point's own z of 99 is ignored in favour of the
        // given depth.
        var corner = new Vector3(0f, 0f, 99f).ToWorldPosition(10f);

        Assert.Equal(new Vector3(3f, 1f, 0f), centre);
        Assert.Equal(new Vector3(3f - 10f, 1f - 5f, 0f), corner);
    }

    [Fact]
    public void Without_a_main_camera_there_is_no_world_point()
    {
        // This test creates no camera, so the lookup finds none and the call throws rather than
        // returning a default point.
        var error = Assert.Throws<InvalidOperationException>(() => Vector2.Zero.ToWorldPosition(10f));
        Assert.Equal("CustomExtensions.ToWorldPosition | Camera.Main == null", error.Message);
    }

    [Fact]
    public void A_texture_becomes_a_sprite_over_all_of_it_pivoted_at_its_lower_left_corner()
    {
        // Unequal sides would expose a width and height that were swapped.
        var texture = new Texture(64, 32) { Name = "paint" };

        var sprite = texture.ToSprite();

        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), sprite.Rect);
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal("paint", sprite.Name);
    }
}
