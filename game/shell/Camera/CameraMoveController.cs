using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Morvek;

/// <summary>
/// Frames a story with an orthographic camera that jumps to, or glides along, camera keys set up in the scene, or
/// runs a stretch of keys one after another and tells <see cref="OnPathCompleted"/> when the run ends. A sizer on the
/// same object enlarges every key once, as the controller is created, on narrow screens.
/// </summary>
public sealed partial class CameraMoveController : Component
{
    private const string Prefix = "CameraMoveController";

    /// <summary>The key the authoring commands act on.</summary>
    public int IndexFromInspector;

    /// <summary>The key being captured by the authoring commands, not yet in the list.</summary>
    public CameraMoveData? CurrentData;

    public List<CameraMoveData>? _listMoveDatas;

    /// <summary>The camera moved; the one on this object when unset.</summary>
    public Camera? _camera;

    /// <summary>Raised once when a run of keys ends; every handler is dropped as it is raised.</summary>
    [field: NonSerialized]
    public event Action? OnPathCompleted;

    private int LastIndex => (_listMoveDatas?.Count ?? 0) - 1;

    private Camera Camera => _camera ?? throw new InvalidOperationException(Prefix + " | no camera | " + Name);

    public void SetStartPosition(int index)
    {
        var key = Key(index);
        Jump(key.StartPosition, key.StartOrthoSize);
    }

    public void SetEndPosition(int index)
    {
        var key = Key(index);
        Jump(key.EndPosition, key.EndOrthoSize);
    }

    /// <summary>Glides from wherever the camera is to the key's end.</summary>
    public void MoveToEnd(int index, float time)
    {
        var key = Key(index);
        Glide(key.EndPosition, key.EndOrthoSize, time);
    }

    /// <summary>Glides from wherever the camera is to the key's start.</summary>
    public void MoveToStart(int index, float time)
    {
        var key = Key(index);
        Glide(key.StartPosition, key.StartOrthoSize, time);
    }

    public void MoveCamera(int index, float time)
    {
        SetStartPosition(index);
        MoveToEnd(index, time);
    }

    /// <summary>Moves along the key and hands back a wait as long as the glide, for a routine to yield on.</summary>
    public WaitSeconds MoveCameraWait(int index, float time)
    {
        Key(index);
        Log.Info("MoveCameraWait(" + index.ToString(CultureInfo.InvariantCulture) + ", " + time.ToString(CultureInfo.InvariantCulture) + ")");
        MoveCamera(index, time);
        return new WaitSeconds(time);
    }

    /// <summary>Runs the keys from start to end inclusive, each for an equal share of the time.</summary>
    public void MoveCameraPath(int startIndex, int endIndex, float timeAll)
    {
        CheckPath(startIndex, endIndex);
        var timeEach = timeAll / (endIndex - startIndex + 1);
        StartRoutine(PathMoving(startIndex, endIndex, timeEach));
    }

    /// <summary>An end of 0 or below stands for the last key.</summary>
    public void MoveCameraPath(int startIndex, float timeAll, int endIndex = -1) =>
        MoveCameraPath(startIndex, EndOrLast(endIndex), timeAll);

    /// <summary>The callback joins <see cref="OnPathCompleted"/> only once the path is known to run.</summary>
    public void MoveCameraPath(int startIndex, float timeAll, int endIndex, Action OnCompleteCallback)
    {
        var end = EndOrLast(endIndex);
        CheckPath(startIndex, end);
        OnPathCompleted += OnCompleteCallback;
        MoveCameraPath(startIndex, end, timeAll);
    }

    /// <summary>Authoring: the camera jumps to the start of the inspector's key.</summary>
    public void SetStartData() => SetStartPosition(IndexFromInspector);

    /// <summary>Authoring: the camera jumps to the end of the inspector's key.</summary>
    public void SetEndData() => SetEndPosition(IndexFromInspector);

    public void TestMoveCamera(float time) => MoveCamera(IndexFromInspector, time);

    /// <summary>Authoring: the inspector's key runs the other way.</summary>
    public void SwapDataByIndex()
    {
        var key = Key(IndexFromInspector);
        (key.StartPosition, key.EndPosition) = (key.EndPosition, key.StartPosition);
        (key.StartOrthoSize, key.EndOrthoSize) = (key.EndOrthoSize, key.StartOrthoSize);
    }

    public void SaveStartDataByIndex()
    {
        var key = Key(IndexFromInspector);
        key.StartPosition = Camera.Transform.Position;
        key.StartOrthoSize = Camera.OrthographicSize;
        Log.Info(nameof(SaveStartDataByIndex) + " : " + Text(IndexFromInspector) + " | " + Text(key.StartPosition) + " | " + Text(key.StartOrthoSize));
    }

    public void SaveEndDataByIndex()
    {
        var key = Key(IndexFromInspector);
        key.EndPosition = Camera.Transform.Position;
        key.EndOrthoSize = Camera.OrthographicSize;
        Log.Info(nameof(SaveEndDataByIndex) + " : " + Text(IndexFromInspector) + " | " + Text(key.EndPosition) + " | " + Text(key.EndOrthoSize));
    }

    public void SaveStartData()
    {
        CurrentData ??= new CameraMoveData();
        CurrentData.StartPosition = Camera.Transform.Position;
        CurrentData.StartOrthoSize = Camera.OrthographicSize;
        Log.Info("SaveStartData | " + Text(CurrentData.StartPosition) + " | " + Text(CurrentData.StartOrthoSize));
    }

    public void SaveEndData()
    {
        CurrentData ??= new CameraMoveData();
        CurrentData.EndPosition = Camera.Transform.Position;
        CurrentData.EndOrthoSize = Camera.OrthographicSize;
        Log.Info("SaveEndData | " + Text(CurrentData.EndPosition) + " | " + Text(CurrentData.EndOrthoSize));
    }

    /// <summary>Authoring: the captured key joins the list; with nothing captured the list is left alone.</summary>
    public void NextData()
    {
        if (CurrentData is null)
        {
            Log.Warning(Prefix + ".NextData | nothing captured: save a start or an end first | " + Name);
            return;
        }

        _listMoveDatas ??= [];
        _listMoveDatas.Add(CurrentData);
        CurrentData = null;
    }

    protected override void OnCreate()
    {
        _camera ??= GetComponent<Camera>();
        var sizer = GetComponent<CameraOrthoSizer>();
        if (sizer == null || _listMoveDatas is null)
            return;
        var modifier = sizer.GetOrthoSizeModifier;
        foreach (var key in _listMoveDatas)
        {
            key.StartOrthoSize += modifier;
            key.EndOrthoSize += modifier;
        }
    }

    private IEnumerator PathMoving(int startIndex, int endIndex, float timeEach)
    {
        for (var i = startIndex; i <= endIndex; i++)
            yield return MoveCameraWait(i, timeEach);
        var completed = OnPathCompleted;
        OnPathCompleted = null;
        completed?.Invoke();
    }

    /// <summary>Both ends are checked before anything starts, so a path never stops half-way with its callback waiting.</summary>
    private void CheckPath(int startIndex, int endIndex)
    {
        if (startIndex >= endIndex)
            throw new IndexOutOfRangeException("MoveCameraPath | endIndex <= startIndex | " + Text(endIndex) + " <= " + Text(startIndex));
        Key(startIndex);
        Key(endIndex);
    }

    private int EndOrLast(int endIndex) => endIndex <= 0 ? LastIndex : endIndex;

    private CameraMoveData Key(int index)
    {
        var count = _listMoveDatas?.Count ?? 0;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, Prefix + " | no camera key " + Text(index) + " | keys = " + Text(count) + " | " + Name);
        return _listMoveDatas![index];
    }

    private void Jump(Vector3 position, float size)
    {
        var camera = Camera;
        camera.Transform.Position = position;
        camera.OrthographicSize = size;
    }

    private void Glide(Vector3 position, float size, float time)
    {
        var camera = Camera;
        camera.Transform.TweenPosition(position, time).SetEase(Easing.Linear);
        camera.TweenOrthographicSize(size, time).SetEase(Easing.Linear);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(Vector3 value) => value.ToString("G", CultureInfo.InvariantCulture);
}
