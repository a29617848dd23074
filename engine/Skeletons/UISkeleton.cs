using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skeletons;

/// <summary>
/// Draws the posed skeleton of the <see cref="SkeletonAnimator"/> on its object on a UI canvas: one canvas unit
/// per skeleton unit (as images show 100-pixels-per-unit sprites), the skeleton's origin at the rectangle's pivot,
/// every quad tinted by the graphic's colour. The mesh is rebuilt each time the canvas asks, so it follows the
/// animation. A canvas graphic samples one texture, so this draws from the first page of the skeleton's first
/// atlas; quads on other pages are left out, which is logged once.
/// </summary>
[RequiresComponent(typeof(SkeletonAnimator))]
public sealed class UISkeleton : Graphic
{
    [NonSerialized]
    private SkeletonAnimator? animator;

    [NonSerialized]
    private SkeletonMesh mesh = new();

    [NonSerialized]
    private bool toldOtherPages;

    /// <summary>The skeleton component this graphic draws; null when the object has none.</summary>
    public SkeletonAnimator? Animator => IsAlive(animator) ? animator : animator = GetComponent<SkeletonAnimator>();

    /// <summary>The atlas page the graphic draws from; null without skeleton data or atlases.</summary>
    public AtlasPage? Page => Animator is { IsValid: true } source && source.Data!.Atlases is [{ Pages: [var first, ..] }, ..] ? first : null;

    /// <summary>The texture of <see cref="Page"/>.</summary>
    public override Engine.Rendering.Texture? MainTexture => Page is { } page ? PageTextures.Get(page) : null;

    protected override bool MeshOutdated => Animator is { IsValid: true };

    protected override void OnPopulateMesh(UIMesh target)
    {
        if (Animator is not { IsValid: true } source || Page is not { } page || PageTextures.Get(page) is null)
            return;
        mesh.Build(source.Skeleton);
        var vertices = mesh.Vertices;
        var tint = Color;
        foreach (var run in mesh.Runs)
        {
            if (!ReferenceEquals(run.Page, page))
            {
                TellOtherPages(source, run.Page);
                continue;
            }

            var start = target.Vertices.Count;
            var end = run.FirstVertex + run.VertexCount;
            for (var i = run.FirstVertex; i < end; i++)
            {
                ref readonly var v = ref vertices[i];
                target.AddVertex(new Vector3(v.Position, 0f), new Vector2(v.Uv.X, 1f - v.Uv.Y), v.Color * tint);
            }

            for (var quad = 0; quad < run.VertexCount; quad += 4)
                target.AddQuadIndices(start + quad);
        }
    }

    private void TellOtherPages(SkeletonAnimator source, AtlasPage other)
    {
        if (toldOtherPages)
            return;
        toldOtherPages = true;
        Log.Warning(
            "UISkeleton | a UI skeleton draws from one atlas page, so attachments on other pages are left out | data = " + source.Data!.Name +
            ", page = " + other.Texture + ", object = " + Name,
            this);
    }
}
