using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Carousel_v2;

/// <summary>
/// The coin markers on the outfit bar: laid out from the full end leftwards, one per coin, each labelled with its
/// payout; as the bar passes a marker it shrinks away and <see cref="OnTick"/> says where it stood. The markers are
/// a pool built ahead in the scene, so a ride shows at most <see cref="_maxCountInPool"/> of them.
/// </summary>
public sealed class SliderStepsSetup : Component
{
    public const string LabelFormat = "x{0}";

    public Slider? slider;

    /// <summary>The marker copied into the pool; its first child holds the label. Anchored at the bar's full end.</summary>
    public RectTransform? _template;

    public int _maxCountInPool = 5;

    public List<RectTransform> _listRects = [];

    [NonSerialized]
    public RectTransform? _sliderRect;

    [NonSerialized]
    private int _countTicks = 1;

    [NonSerialized]
    private int _currentIndexStep;

    [NonSerialized]
    private float _sliderStep = 1f;

    [NonSerialized]
    private Action<float>? onValueChanged;

    /// <summary>Raised with the tick's number (from 1) and the passed marker's world position.</summary>
    [field: NonSerialized]
    public event Action<int, Vector2>? OnTick;

    public int GetTicketsCount => _countTicks;

    public float SliderStep => _sliderStep;

    public int CurrentIndexStep => _currentIndexStep;

    /// <summary>Lays out the markers for a ride entry; labels, when given, must hold at least one per marker.</summary>
    public void SetTicksCount(int count, int[]? labels)
    {
        if (count <= 0)
            throw new ArgumentOutOfRangeException(null, "TicketsSetup | SetTicketsCount | count <= 0");
        if (count > _listRects.Count)
            throw new ArgumentOutOfRangeException(null, "TicketsSetup | SetTicketsCount | count > markers in the pool | count = "
                + count.ToString(CultureInfo.InvariantCulture) + ", pool = " + _listRects.Count.ToString(CultureInfo.InvariantCulture));
        _currentIndexStep = 0;
        _countTicks = count;
        var bar = Slider;
        bar.SetValueWithoutNotify(0f);
        // The 0.01 lets the last tick come just before the bar is full, where the float sum of small steps may never land.
        _sliderStep = count == 1 ? 1f : (float)Math.Round((bar.MaxValue - bar.MinValue - 0.01f) / count, 3, MidpointRounding.ToEven);

        var pixelStep = SliderRect.Rect.Width / count;
        for (var i = 0; i < _listRects.Count; i++)
        {
            var marker = _listRects[i];
            Tweening.Kill(marker);
            marker.SceneObject.SetActive(i < count);
            marker.AnchoredPosition = new Vector2(-i * pixelStep, 0f);
            if (labels is null || i >= count || marker.ChildCount == 0)
                continue;
            var label = marker.GetChild(0);
            if (label.GetComponent<Label>() is { } text)
                text.Text = string.Format(CultureInfo.InvariantCulture, LabelFormat, labels[labels.Length - 1 - i]);
            label.SceneObject.SetActive(true);
        }
    }

    /// <summary>Scene preparation: a fresh pool of hidden markers under the bar.</summary>
    public void UpdatePool()
    {
        _sliderRect ??= Slider.Transform as RectTransform;
        foreach (var marker in _listRects)
        {
            if (marker)
                Destroy(marker.SceneObject);
        }

        _listRects.Clear();
        if (_template is null)
            throw new InvalidOperationException("SliderStepsSetup.UpdatePool | _template == null | " + Name);
        for (var i = 0; i < _maxCountInPool; i++)
        {
            var copy = Instantiate(_template.SceneObject, SliderRect);
            copy.Name = _template.SceneObject.Name + " " + i.ToString(CultureInfo.InvariantCulture);
            var rect = (RectTransform)copy.Transform;
            if (rect.ChildCount > 0)
                rect.GetChild(0).SceneObject.SetActive(false);
            copy.SetActive(false);
            _listRects.Add(rect);
        }
    }

    protected override void OnCreate() => _sliderRect ??= slider?.Transform as RectTransform;

    protected override void OnEnable()
    {
        onValueChanged ??= CheckTick;
        Slider.OnValueChanged.AddListener(onValueChanged);
    }

    protected override void OnDisable()
    {
        if (slider && onValueChanged is not null)
            slider!.OnValueChanged.RemoveListener(onValueChanged);
    }

    private Slider Slider => slider ?? throw new InvalidOperationException("SliderStepsSetup | slider == null | " + Name);

    private RectTransform SliderRect => _sliderRect ??= Slider.Transform as RectTransform
        ?? throw new InvalidOperationException("SliderStepsSetup | the slider has no rect | " + Name);

    /// <summary>Expects the bar to move in small steps: a jump over a whole step stops the ticks for this ride entry.</summary>
    private void CheckTick(float value)
    {
        var k = (int)(value / _sliderStep);
        if (k != _currentIndexStep)
            return;
        if (_currentIndexStep == 0)
        {
            _currentIndexStep = 1;
            return;
        }

        var poolIndex = _countTicks - _currentIndexStep;
        if (poolIndex < 0)
            return;
        var tick = _currentIndexStep;
        _currentIndexStep++;
        Tick(_listRects[poolIndex], tick);
    }

    // Apart from the check, so the bar's every move does not allocate the closure of a tick's shrinking marker.
    private void Tick(RectTransform marker, int tick)
    {
        var position = marker.Position;
        if (marker.ChildCount > 0)
            marker.GetChild(0).SceneObject.SetActive(false);
        var scale = marker.LocalScale;
        marker.TweenScale(scale * 0.1f, 0.3f).SetEase(Easing.InOutBack).OnComplete(() =>
        {
            marker.SceneObject.SetActive(false);
            marker.LocalScale = scale;
        });
        OnTick?.Invoke(tick, new Vector2(position.X, position.Y));
    }
}
