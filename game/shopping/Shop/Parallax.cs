using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Vorn;

/// <summary>A band of scenery parts side by side that scrolls with the shop; a part that leaves on the left joins again on the right.</summary>
public sealed class Parallax : Component
{
    public Transform[] _transforms = [];

    [NonSerialized] public Transform? lastTransform;
    [NonSerialized] public float offset;
    [NonSerialized] public float leftRange;

    protected override void OnStart()
    {
        if (_transforms.Length == 0)
            throw new InvalidOperationException("Parallax.OnStart | _transforms is empty | " + SceneObject.Name);
        offset = _transforms[0].GetComponent<SpriteRenderer>()?.Bounds.Size.X ?? 0f;
        lastTransform = _transforms[^1];
        leftRange = GetScreen.left - offset;
    }

    /// <summary>
    /// Every part moves first and only then do parts that left the view join the right end: a part placed beside
    /// one that had not yet moved this frame would overlap it by a step, and the band would shrink at every turn.
    /// </summary>
    public void ParallaxMove(float gameSpeed)
    {
        var step = new Vector3(gameSpeed * GameTime.Delta, 0f, 0f);
        foreach (var part in _transforms)
            part.Position -= step;
        foreach (var part in _transforms)
        {
            var position = part.Position;
            if (position.X > leftRange)
                continue;
            part.Position = new Vector3(lastTransform!.Position.X + offset, position.Y, position.Z);
            lastTransform = part;
        }
    }
}
