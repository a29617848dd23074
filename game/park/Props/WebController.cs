using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Carousel_v2.TrainGame;

/// <summary>
/// The Halloween spider web: once the scenery hooks it on the locomotive's chimney it stretches along behind the
/// train until it tears and sticks to the riders' faces; the train cannot be driven until every face web is pulled off.
/// </summary>
public sealed class WebController : Component
{
    public const string Hold = "TrainWeb";

    public SceneObject? _goWeb;
    public Transform? _pointWebGrab;
    public Transform? _pointSmokePipe;
    public float _distanceToBrakeConnection = 2.5f;
    public List<Slime> _listWebOnFaces = [];

    /// <summary>The thread from where it hangs (its own object) to the grab point; it hides with the web.</summary>
    public LineRenderer? thread;

    [NonSerialized]
    public bool _isAttached;

    [NonSerialized]
    public Vector3 _savedWebPosition;

    public void AttachWebToPipe()
    {
        if (_pointWebGrab is null)
            throw new InvalidOperationException("_pointWebGrab == null");
        if (_pointSmokePipe is null)
            throw new InvalidOperationException("_pointSmokePipe == null");
        _goWeb?.SetActive(true);
        _savedWebPosition = _pointWebGrab.Position;
        _isAttached = true;
        if (DragSlimeManager.Instance is { } drag)
        {
            drag._webController = this;
            drag.DragOn();
        }
    }

    /// <summary>When no face web is left the train is the child's again.</summary>
    public void CheckWebs()
    {
        foreach (var web in _listWebOnFaces)
        {
            if (web.SceneObject.ActiveSelf)
                return;
        }

        ParkController.ReleaseTaps(Hold);
        DragSlimeManager.Instance?.DragOff();
    }

    protected override void OnFixedStep()
    {
        if (!_isAttached || _pointWebGrab is null || _pointSmokePipe is null)
            return;
        var pipe = _pointSmokePipe.Position;
        if (pipe.X > _savedWebPosition.X)
            return;
        _pointWebGrab.Position = pipe;
        if (Vector2.Distance(new Vector2(pipe.X, pipe.Y), new Vector2(_savedWebPosition.X, _savedWebPosition.Y)) > _distanceToBrakeConnection)
            Tear();
    }

    protected override void OnUpdate()
    {
        if (thread is not null && _pointWebGrab is not null)
        {
            thread.SetPosition(0, thread.Transform.Position);
            thread.SetPosition(1, _pointWebGrab.Position);
        }
    }

    protected override void OnDisable()
    {
        foreach (var web in _listWebOnFaces)
            web.SceneObject.SetActive(false);
        if (_isAttached || ParkController.IsHoldingTaps(Hold))
        {
            _isAttached = false;
            if (_pointWebGrab is not null)
                _pointWebGrab.Position = _savedWebPosition;
            ParkController.ReleaseTaps(Hold);
            DragSlimeManager.Instance?.DragOff();
        }
    }

    private void Tear()
    {
        _isAttached = false;
        _pointWebGrab!.Position = _savedWebPosition;
        _goWeb?.SetActive(false);
        foreach (var web in _listWebOnFaces)
            web.SceneObject.SetActive(true);
        ParkController.HoldTaps(Hold);
    }
}
