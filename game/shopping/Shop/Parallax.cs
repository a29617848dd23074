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

    public void ParallaxMove(float gameSpeed)
    {
        var step = gameSpeed * GameTime.Delta;
        foreach (var part in _transforms)
        {
            var position = part.Position;
            if (position.X <= leftRange)
            {
                part.Position = new Vector3(lastTransform!.Position.X + offset, position.Y, position.Z);
                lastTransform = part;
            }

            part.Position -= new Vector3(step, 0f, 0f);
        }
    }
}
