using System.Collections;
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Vorn.Audio;

namespace Morvek;

/// <summary>
/// A row of icons that pop in one by one each time it is shown, each with a little "ikonka"; the last one (the
/// row's close or extra button) waits a moment longer. The family can first walk to a point of the park.
/// </summary>
public sealed class IconsActivator : Component
{
    public const float TIME_FOR_CLOSE_BUTTON = 1f;
    public const string IconSound = "ikonka";
    public const float IconVolume = 0.5f;

    public List<Transform> _listIconDatas = [];
    public bool _isChildrenScale = true;
    public Vector3 _scale = Vector3.One;
    public float _scaleTime = 0.2f;
    public bool _isNeedToCome;
    public Transform? _endPoint;

    [NonSerialized]
    private Vector3[] sizes = [];

    [NonSerialized]
    private Routine? show;

    /// <summary>Raised when the last icon has grown.</summary>
    public event Action? OnCompleted;

    public void StartShowIcons()
    {
        StopShow();
        show = StartRoutine(Show());
    }

    public void StopShowIcons()
    {
        StopShow();
        HideIcons();
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        var count = Transform.ChildCount;
        if (_listIconDatas.Count < count)
            throw new InvalidOperationException("IconsActivator.OnCreate | _listIconDatas.Count < children | icons = " + _listIconDatas.Count + ", children = " + count);
        sizes = new Vector3[count];
        for (var i = 0; i < count; i++)
            sizes[i] = _listIconDatas[i].LocalScale;
        HideIcons();
    }

    protected override void OnEnable() => StartShowIcons();

    protected override void OnDisable()
    {
        StopShow();
        HideIcons();
    }

    private IEnumerator Show()
    {
        // A row shown while its scene is being built waits for the first frame, when the sounds are ready.
        yield return null;
        if (_isNeedToCome && _endPoint is not null && ParkController.Instance is { players.holder: not null } park)
        {
            var arrived = false;
            park.players.WalkTo(_endPoint, () => arrived = true);
            while (!arrived)
                yield return null;
        }

        var last = sizes.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            if (i == last)
                yield return new WaitSeconds(TIME_FOR_CLOSE_BUTTON);
            var icon = _listIconDatas[i];
            icon.TweenScale(_isChildrenScale ? sizes[i] : _scale, _scaleTime).SetEase(Easing.OutExpo);
            AudioController.PlaySound(IconSound, StreamGroup.FX, IconVolume);
            yield return new WaitSeconds(_scaleTime);
        }

        show = null;
        OnCompleted?.Invoke();
    }

    private void StopShow()
    {
        if (show is not null)
            StopRoutine(show);
        show = null;
    }

    private void HideIcons()
    {
        for (var i = 0; i < sizes.Length; i++)
        {
            var icon = _listIconDatas[i];
            Tweening.Kill(icon);
            icon.LocalScale = Vector3.Zero;
        }
    }
}
