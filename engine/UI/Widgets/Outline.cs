/*
 * Puts four offset, recoloured copies of a graphic's mesh beneath it. Changing a setting, enabling
 * or disabling marks the graphic's vertices dirty; ModifyMesh does the work, in place, on the mesh
 * it is handed.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A mesh modifier that draws the graphic's triangles four more times, offset diagonally in the outline colour, beneath it.</summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class Outline : Component, IMeshModifier
{
    private Color effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 effectDistance = new(1f, -1f);

    public Color EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Refresh();
        }
    }

    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Refresh();
        }
    }

    public void ModifyMesh(UIMesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var count = vertices.Count;
        var indexCount = indices.Count;
        if (count == 0)
            return;
        // Copies go first so the original draws over them.
        for (var copy = 0; copy < 4; copy++)
        {
            var offset = new Vector3(copy % 2 == 0 ? effectDistance.X : -effectDistance.X, copy < 2 ? effectDistance.Y : -effectDistance.Y, 0f);
            for (var i = 0; i < count; i++)
            {
                var v = vertices[i];
                // Alpha is multiplied by the vertex's own, so half-transparent text (0.5) gets an
                // outline of 0.25 from an effect alpha of 0.5.
                vertices.Add(v with { Position = v.Position + offset, Color = effectColor with { A = effectColor.A * v.Color.A } });
            }
        }

        // Moves the originals behind the copies: a quad's 4 vertices become 20, with the originals
        // at 16 to 19. The existing indices now point at the first copy, so the loop below adds
        // the other three and, last, the originals.
        for (var i = 0; i < count; i++)
            vertices.Add(vertices[i]);
        vertices.RemoveRange(0, count);
        for (var copy = 1; copy < 5; copy++)
        {
            for (var i = 0; i < indexCount; i++)
                indices.Add(indices[i] + copy * count);
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    private void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();
}
