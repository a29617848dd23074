/*
 * Animates the child objects of a thought cloud one after another. OnCreate remembers their scales
 * and shrinks them to zero; TurnOn grows them back in child order, and TurnOff cancels that and
 * hides them at once.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>A thought bubble over a walker that grows puff by puff, its last part showing what they dream of riding.</summary>
public sealed class ThinkCloudController : Component
{
    public float _timeCloudEachElementShow = 0.25f;
    public SpriteRenderer? _image;

    /// <summary>
    /// Entry i belongs to child i, so the children must keep their order after OnCreate.
    /// </summary>
    [NonSerialized]
    public List<Vector3> _listStoredScales = [];

    [NonSerialized]
    private Routine? showing;

    /// <summary>
    /// Four parts at 0.25 seconds each take 1 second; ThinkCloudManager adds this to its own
    /// waiting time.
    /// </summary>
    public float GetShowTime() => _timeCloudEachElementShow * Transform.ChildCount;

    public void SetSprite(Sprite? sprite)
    {
        if (_image is not null)
            _image.Sprite = sprite;
    }

    public void TurnOn()
    {
        StopShowing();
        showing = StartRoutine(Show());
    }

    public void TurnOff()
    {
        StopShowing();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var part = Transform.GetChild(i);
            // A tween still running would go on scaling the part after it was set to zero.
            Tweening.Kill(part);
            part.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnCreate()
    {
        // The scales have to be stored before TurnOff sets them to zero.
        for (var i = 0; i < Transform.ChildCount; i++)
            _listStoredScales.Add(Transform.GetChild(i).LocalScale);
        TurnOff();
    }

    private void StopShowing()
    {
        if (showing is not null)
            StopRoutine(showing);
        showing = null;
    }

    private IEnumerator Show()
    {
        // Each tween is awaited before the next part starts; the second bound skips children added
        // after the scales were stored.
        for (var i = 0; i < Transform.ChildCount && i < _listStoredScales.Count; i++)
            yield return Transform.GetChild(i).TweenScale(_listStoredScales[i], _timeCloudEachElementShow).SetEase(Easing.OutBack);
        showing = null;
    }
}
