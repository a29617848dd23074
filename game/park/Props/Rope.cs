using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Carousel_v2;

/// <summary>
/// A rope of hinged links hanging from a hook, drawn as one line through the hook, every link and the item hung on
/// its end. The scene builds it: first the links, then the end item.
/// </summary>
public sealed class Rope : Component
{
    public int ropeLenght = 6;
    public float linkDistnace = 0.25f;
    public HingeJoint? hook;

    /// <summary>One link: a body with a hinge, copied once per link.</summary>
    public HingeJoint? linkPrefab;

    [NonSerialized]
    public LineRenderer? line;

    [NonSerialized]
    public List<HingeJoint> links = [];

    [NonSerialized]
    public bool ropeCreated;

    [NonSerialized]
    public HingeJoint? connectedObject;

    [NonSerialized]
    private float _linkDistance;

    /// <summary>Hangs the links one below the other, the first on the hook's body; the line gets a point for each, the hook and the end.</summary>
    public void CreateRope()
    {
        if (hook is null || linkPrefab is null)
            throw new InvalidOperationException("Rope.CreateRope | hook == null || linkPrefab == null | object = " + Name);
        line = GetComponent<LineRenderer>();
        _linkDistance = linkDistnace;
        var previous = hook.GetComponent<PhysicsBody>();
        var at = hook.Transform.Position;
        for (var i = 0; i < ropeLenght; i++)
        {
            at -= new Vector3(0f, _linkDistance, 0f);
            var link = EngineObject.Instantiate(linkPrefab, Transform);
            link.SceneObject.Name = "Link" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            link.Transform.Position = at;
            link.SceneObject.SetActive(true);
            Hang(link, previous);
            links.Add(link);
            previous = link.GetComponent<PhysicsBody>();
        }

        if (line is not null)
            line.PositionCount = ropeLenght + 2;
    }

    /// <summary>Hangs the item on the last link (or the hook, with no links) and starts drawing the rope.</summary>
    public void AddEndItem(HingeJoint joint)
    {
        var last = links.Count > 0 ? links[^1] : hook;
        joint.Transform.Position = (last?.Transform.Position ?? Transform.Position) - new Vector3(0f, _linkDistance, 0f);
        Hang(joint, last?.GetComponent<PhysicsBody>());
        connectedObject = joint;
        ropeCreated = true;
    }

    protected override void OnLateUpdate()
    {
        if (!ropeCreated || line is null || hook is null || connectedObject is null)
            return;
        line.SetPosition(0, Local(hook.Transform));
        for (var i = 0; i < links.Count; i++)
            line.SetPosition(i + 1, Local(links[i].Transform));
        line.SetPosition(links.Count + 1, Local(connectedObject.Transform));
    }

    private void Hang(HingeJoint joint, PhysicsBody? on)
    {
        joint.Anchor = Vector2.Zero;
        joint.ConnectedBody = on;
        joint.ConnectedAnchor = new Vector2(0f, -_linkDistance);
    }

    private Vector3 Local(Transform point) => Transform.InverseTransformPoint(point.Position);
}
