using System.Numerics;
using Engine.UI;

/// <summary>
/// A label bent along a circle: every glyph corner is turned about the circle's centre by its distance along the
/// line, so the letters keep their spacing on the baseline and follow the arc without gaps.
/// </summary>
public sealed class CurvedText : Label
{
    /// <summary>Bends over the top of the circle when set; puts the text on its far side when not.</summary>
    public bool IsRotateDown;

    /// <summary>The circle's radius, in units of <see cref="scaleFactor"/>.</summary>
    public float radius = 0.1f;

    /// <summary>The arc, in degrees, that <see cref="Setup"/> makes the label's width cover.</summary>
    public float wrapAngle = 30f;

    public float scaleFactor = 100f;

    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Where the circle's centre lies from the label's origin, in units of the radius in label units.</summary>
    public Vector3 PositionMod = -Vector3.UnitY;

    [NonSerialized]
    private float _radius = -1f;

    [NonSerialized]
    private float _scaleFactor = -1f;

    [NonSerialized]
    private float _circumference = -1f;

    public float circumference
    {
        get
        {
            if (_radius != radius || _scaleFactor != scaleFactor)
            {
                _radius = radius;
                _scaleFactor = scaleFactor;
                _circumference = 2f * MathF.PI * radius * scaleFactor;
            }

            return _circumference;
        }
    }

    /// <summary>Authoring: keeps the radius and scale positive and makes the label as wide as the wrap angle's arc.</summary>
    public void Setup()
    {
        if (radius <= 0f)
            radius = 0.001f;
        if (scaleFactor <= 0f)
            scaleFactor = 0.001f;
        var rect = RectTransform;
        rect.SizeDelta = new Vector2(circumference * wrapAngle / 360f, rect.SizeDelta.Y);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMesh target)
    {
        base.OnPopulateMesh(target);
        var reach = radius * scaleFactor;
        var offset = (IsRotateDown ? 1f : -1f) * reach;
        var centre = PositionMod * reach;
        var turnPerUnit = -2f * MathF.PI / circumference;
        var vertices = target.Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            var position = vertex.Position;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, position.X * turnPerUnit);
            var direction = Vector3.Transform(Direction, turn);
            vertices[i] = vertex with { Position = direction * (position.Y + offset) + centre };
        }
    }
}
