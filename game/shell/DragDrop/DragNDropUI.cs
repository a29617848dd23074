using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Game.Scripts.Tovel;

/// <summary>
/// Pulls an item out of a UI scroll view into the world: the list shows the item's image, and a world copy of it
/// (the movable's picture, invisible while it rests in its slot) fades in and follows the finger. While dragged the
/// list does not scroll; after any drop it scrolls again, and a missed drop glides the copy back into its slot.
/// </summary>
public sealed class DragNDropUI : DragNDrop3SSimple
{
    public const float fade_duration = 0.2f;
    public const float fade_duration_down = 0.68f;

    /// <summary>The list the item sits in.</summary>
    public ScrollView? _scrollRect;

    /// <summary>The list item's picture, copied to the movable's picture.</summary>
    public Image? _baseImage;

    [NonSerialized]
    private RectTransform? _movableObjectRect;

    [NonSerialized]
    private Tween fade;

    [NonSerialized]
    private Action? onStartDrag;

    [NonSerialized]
    private Action<bool>? onEndDrag;

    public ScrollView? ScrollRect
    {
        get => _scrollRect;
        set => _scrollRect = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableObjectRect = Movable as RectTransform;
        if (_baseImage is not null)
            InitMovableSprite();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DragStart += onStartDrag ??= OnStartDrag;
        DragEnd += onEndDrag ??= OnEndDrag;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DragStart -= onStartDrag;
        DragEnd -= onEndDrag;
    }

    /// <summary>The world copy takes the list image's picture and colour and fades out, so only the list item shows at rest.</summary>
    public void InitMovableSprite()
    {
        if (_movableSpriteRenderer is not { } picture || _baseImage is null)
            return;
        picture.Sprite = _baseImage.Sprite;
        picture.Color = _baseImage.Color;
        FadeMovable(false);
    }

    /// <summary>The newest fade wins: a slow fade-out still running would otherwise hide the copy under the finger.</summary>
    public void FadeMovable(bool v)
    {
        if (_movableSpriteRenderer is not { } picture)
            return;
        QVirtual.KillTween(fade);
        fade = picture.TweenAlpha(v ? 1f : 0f, v ? fade_duration : fade_duration_down);
    }

    /// <summary>The base return to rest, then the rectangle glides back into its place in the list slot.</summary>
    public override Tween OnPositionRestored()
    {
        var tween = base.OnPositionRestored();
        if (_movableObjectRect is null)
            return tween;
        return _movableObjectRect.TweenLocalPosition(System.Numerics.Vector3.Zero, TweenSpeed);
    }

    private void OnStartDrag()
    {
        FadeMovable(true);
        if (_scrollRect is not null)
            _scrollRect.Enabled = false;
    }

    private void OnEndDrag(bool success)
    {
        FadeMovable(false);
        if (_scrollRect is not null)
            _scrollRect.Enabled = true;
    }
}
