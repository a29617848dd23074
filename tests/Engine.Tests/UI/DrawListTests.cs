/*
 * Checks which graphics each canvas puts in its draw list and what meshes they give. Tests build
 * widgets with the UITest helpers, step the host so that layout and drawing lists are brought up
 * to date, and then read UISystem's canvas order, a canvas's DrawItems or a graphic's mesh. Any
 * change to a widget needs another step before it shows in these. The last test measures memory
 * instead of content.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawListTests : UITest
{
    private static IReadOnlyList<Canvas> DrawOrder => UISystem.Instance.DrawOrder;

    [Fact]
    public void Graphics_draw_in_hierarchy_order_and_canvases_by_sorting_order()
    {
        var front = MakeCanvas("Front", sortingOrder: 32766);
        var back = MakeCanvas("Back", sortingOrder: -500);
        var a = AddWidget<Image>("A", back.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var b = AddWidget<Image>("B", back.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var c = AddWidget<Image>("C", front.Transform, Vector2.Zero, new Vector2(10f, 10f));
        // Moves B before A although it was created later, so the order expected below follows the
        // hierarchy and not creation.
        b.Transform.SetAsFirstSibling();

        Host.Step();

        Assert.Equal([back, front], DrawOrder);
        Assert.Equal([b, a], back.DrawItems.Select(i => i.Graphic));
        Assert.Equal([c], front.DrawItems.Select(i => i.Graphic));
        Assert.True(b.Depth < a.Depth);
    }

    /// <summary>
    /// The popup hangs below Root, which draws at 0, yet with its own order of 20 it must come
    /// after Other at 10. It still counts as nested, so its root canvas remains Root.
    /// </summary>
    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_as_its_own_layer()
    {
        var root = MakeCanvas("Root", sortingOrder: 0);
        var other = MakeCanvas("Other", sortingOrder: 10);
        var popup = AddRect("Popup", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var nested = popup.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        var inside = AddWidget<Image>("Inside", popup, Vector2.Zero, new Vector2(10f, 10f));
        AddWidget<Image>("Plain", other.Transform, Vector2.Zero, new Vector2(10f, 10f));

        Host.Step();

        Assert.Equal([root, other, nested], DrawOrder);
        Assert.Equal([inside], nested.DrawItems.Select(i => i.Graphic));
        Assert.False(nested.IsRootCanvas);
        Assert.Same(root, nested.RootCanvas);
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_an_invisible_group_draws_nothing()
    {
        var canvas = MakeCanvas();
        var outer = AddRect("Outer", canvas.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = AddRect("Inner", outer, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        AddWidget<Image>("Image", inner, Vector2.Zero, new Vector2(10f, 10f));

        Host.Step();
        // Both groups count: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, Assert.Single(canvas.DrawItems).Multiply.A, 4);

        // The inner group now stands alone, so its own 0.5 is left.
        innerGroup.IgnoreParentGroups = true;
        Host.Step();
        Assert.Equal(0.5f, Assert.Single(canvas.DrawItems).Multiply.A, 4);

        innerGroup.Alpha = 0f;
        Host.Step();
        // At alpha 0 the item is left out of the list and not merely drawn transparent.
        Assert.Empty(canvas.DrawItems);
    }

    [Fact]
    public void A_mask_clips_what_is_inside_it_and_leaves_out_what_is_outside()
    {
        var canvas = MakeCanvas();
        ScrollFixture.Build(canvas.Transform, items: 10, out var scroll);
        Host.Step(2);

        var items = canvas.DrawItems.Where(i => i.Graphic.Name.StartsWith("Item", StringComparison.Ordinal)).ToList();
        // Of ten items only those that reach into the viewport stay in the list; the others are
        // dropped before drawing.
        Assert.Equal(["Item0", "Item1", "Item2"], items.Select(i => i.Graphic.Name));
        Assert.All(items, i => Assert.True(i.Clipped));
        Assert.Equal(200f, items[0].ClipRect.Height, 2);
        _ = scroll;
    }

    [Fact]
    public void A_label_draws_glyph_quads_from_the_atlas()
    {
        var canvas = MakeCanvas();
        var label = AddWidget<Label>("Text", canvas.Transform, Vector2.Zero, new Vector2(600f, 100f));
        label.Text = "Rate Me is <b>disabled!</b>";
        label.FontSize = 30;

        Host.Step();

        var item = Assert.Single(canvas.DrawItems);
        Assert.Same(GlyphAtlas.Shared.Texture, item.Texture);
        // A quad of four vertices for each of the 17 visible characters makes 68. Spaces and the
        // bold tags give none.
        Assert.Equal("RateMeisdisabled!".Length * 4, item.Mesh.Vertices.Count);
    }

    [Fact]
    public void Best_fit_shrinks_a_label_to_its_rectangle()
    {
        var canvas = MakeCanvas();
        var label = AddWidget<Label>("Text", canvas.Transform, Vector2.Zero, new Vector2(200f, 60f));
        label.Text = "Update bundles";
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = 200;

        Host.Step();
        var wide = label.UsedFontSize;
        label.RectTransform.SizeDelta = new Vector2(100f, 60f);
        Host.Step();

        // The upper bound lies below the allowed maximum of 200, which proves that the size was
        // shrunk to fit. Halving the width must then shrink it further.
        Assert.InRange(wide, 11, 199);
        Assert.True(label.UsedFontSize < wide);
    }

    [Fact]
    public void Mesh_modifiers_change_the_quads_before_drawing()
    {
        var canvas = MakeCanvas();
        var label = AddWidget<Label>("Text", canvas.Transform, Vector2.Zero, new Vector2(600f, 100f));
        label.Text = "Wobbo";
        Host.Step();
        // Only the count is kept, taken before the modifiers are added, as the base for the
        // factors below.
        var plain = label.GetMesh().Vertices.Count;

        label.SceneObject.AddComponent<Outline>().EffectColor = Color.Black;
        // Added after the outline, so it runs on a mesh that already holds the outline's copies.
        var bend = label.SceneObject.AddComponent<Lift>();
        Host.Step();

        var mesh = label.GetMesh();
        // The outline adds four copies to the original: five letters give 20 vertices, and so 100.
        // Every four vertices form a quad with six indices, which makes 150.
        Assert.Equal(plain * 5, mesh.Vertices.Count);
        Assert.Equal(plain * 5 / 4 * 6, mesh.Indices.Count);
        // The first vertex has the outline's colour, so the copies precede the text and are drawn
        // beneath it.
        Assert.Equal(Color.Black with { A = Color.Black.A }, mesh.Vertices[0].Color);
        Assert.True(bend.Calls > 0);
        Assert.All(mesh.Vertices, v => Assert.True(v.Position.Z == 5f));
    }

    /// <summary>
    /// Builds a mixed scene of layout, buttons, labels and a scroll view with the pointer resting
    /// on the screen, then demands that further frames allocate no managed memory at all.
    /// </summary>
    [Fact]
    public void Nothing_is_allocated_per_frame_once_the_canvas_is_still()
    {
        var canvas = MakeCanvas();
        var panel = AddRect("Panel", canvas.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 2f;
        for (var i = 0; i < 30; i++)
        {
            var row = AddRect("Row" + i, panel, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f));
            row.SceneObject.AddComponent<Image>();
            row.SceneObject.AddComponent<Button>();
            var text = AddRect("Text", row, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Label>();
            text.Text = "Row " + i;
        }

        ScrollFixture.Build(canvas.Transform, items: 20, out _);
        Engine.Input.InputInjection.Move(new Vector2(640f, 360f));
        // These frames take up the one-time work, such as first layout and growing buffers, so
        // that the measurement sees only the steady state.
        Host.Step(30);

        // The counter covers the calling thread alone. Nothing but the steps may stand between the
        // two readings, since any other allocation there would be counted too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }

    /// <summary>A modifier standing in for a bend: it moves every vertex, including the outline's copies.</summary>
    public sealed class Lift : Component, IMeshModifier
    {
        public int Calls;

        public void ModifyMesh(UIMesh mesh)
        {
            Calls++;
            // Each vertex is replaced by a changed copy written back to the list, and the count
            // stays the same, so the indices remain valid.
            for (var i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position with { Z = 5f } };
        }
    }
}
