/*
 * Fills one star at a time for the current action index. SetShowStars prepares the row; then each
 * action needs SetAnimationIndex and SetMaxFillTime before SetActivity(true), after which OnUpdate
 * raises the fill. A full star or an early stop both end in CheckAmounts, which empties unfinished
 * stars and records a rewarded action. The list of played indexes stops an action from earning
 * twice, and a flag holds the celebration to once per SetShowStars.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

/// <summary>
/// A bar of stars that fill one by one while an action is watched or performed; each action index fills one
/// star once, and when every shown star is full the bar throws confetti to applause and a giggle.
/// </summary>
public sealed class StarHolderController : Component
{
    /// <summary>The stars: filled images, each under its own slot object.</summary>
    public List<Image?> _listImages = [];

    public SceneObject? _holder;
    public Image? _holderImage;
    public RectTransform? _rect;

    /// <summary>The bar moves to this rectangle when shown.</summary>
    public RectTransform? _rectEndPoint;

    public SceneObject? _confetti;
    public float _timeShowConfetti;
    public float _timeMove;
    public float _timeMaxFill;
    public float _widthStarWithSpacing = 80f;
    public float _baseWidth = 40f;

    /// <summary>
    /// The bar's resting place, read at creation and restored when the bar is hidden.
    /// </summary>
    [NonSerialized]
    private Vector2 _positionStart;

    [NonSerialized]
    private int _countShowStars;

    [NonSerialized]
    private int _indexStarImage;

    /// <summary>The action in progress; -1 for none or one already rewarded.</summary>
    [NonSerialized]
    private int _indexAnimation = -1;

    /// <summary>
    /// The share of the current star filled so far, from 0 to 1, not a time in seconds.
    /// </summary>
    [NonSerialized]
    private float _timeCurrentFill;

    [NonSerialized]
    private bool _isActive;

    [NonSerialized]
    private float _widthHolderImage;

    [NonSerialized]
    private List<int> _listPlayedIndexes = [];

    [NonSerialized]
    private bool _isCollectAllStars;

    public bool IsActive => _isActive;

    public bool IsCollectAllStars => _isCollectAllStars;

    public float WidthHolderImage => _widthHolderImage;

    public void SetShowStars(int count)
    {
        if (_confetti != null)
            _confetti.SetActive(false);
        _isCollectAllStars = false;
        _indexStarImage = 0;
        // Forgetting the played indexes lets the same actions earn stars again in the new round.
        _listPlayedIndexes.Clear();
        _countShowStars = count;
        for (var i = 0; i < _listImages.Count; i++)
        {
            var star = _listImages[i];
            if (star == null)
                continue;
            // The slot is the star's parent, so hiding it takes the whole slot away and not just
            // the filled image.
            star.Transform.Parent?.SceneObject.SetActive(i < count);
            star.FillAmount = 0f;
        }

        // With the default sizes, 5 stars give 40 + 5 * 80 = 440.
        _widthHolderImage = _baseWidth + count * _widthStarWithSpacing;
        Bar(nameof(SetShowStars)).SetSizeWithCurrentAnchors(Axis.Horizontal, _widthHolderImage);
    }

    /// <summary>Indexes outside the stars are ignored; one already rewarded becomes -1, so it fills nothing.</summary>
    public void SetAnimationIndex(int index)
    {
        if (index < 0 || index >= _listImages.Count)
            return;
        _indexAnimation = _listPlayedIndexes.Contains(index) ? -1 : index;
    }

    /// <summary>
    /// Call this before each new star: the share left from the last full one is already 1 or more,
    /// and would fill the next star in a single frame.
    /// </summary>
    public void SetMaxFillTime(float animationTime)
    {
        _timeCurrentFill = 0f;
        _timeMaxFill = animationTime;
    }

    public void SetActivity(bool isActive)
    {
        if (!isActive)
        {
            _isActive = false;
            CheckAmounts();
            return;
        }

        // CheckAmounts records a rewarded index without setting it to -1, so the list must be
        // checked here as well.
        if (_indexAnimation == -1 || _listPlayedIndexes.Contains(_indexAnimation))
            return;
        _indexStarImage = GetStarIndex();
        _isActive = true;
    }

    /// <summary>
    /// Picks the first shown star that is not full, skipping null entries; with no action, or no
    /// such star, the current index stays.
    /// </summary>
    public int GetStarIndex()
    {
        if (_indexAnimation == -1)
            return _indexStarImage;
        for (var i = 0; i < _countShowStars && i < _listImages.Count; i++)
        {
            if (_listImages[i] is { } star && star.FillAmount < 1f)
                return i;
        }

        return _indexStarImage;
    }

    public void SetHolderActivity(bool isActive)
    {
        var bar = Bar(nameof(SetHolderActivity));
        if (_holder != null)
            _holder.SetActive(isActive);
        if (!isActive)
        {
            // A tween still running would go on moving the bar after it is put back.
            Tweening.Kill(bar);
            bar.AnchoredPosition = _positionStart;
            return;
        }

        var end = _rectEndPoint ?? throw new InvalidOperationException("StarHolderController.SetHolderActivity | _rectEndPoint == null | " + Name);
        // Lines up the right edges when both pivots are centred and the anchors match: an end
        // rectangle 600 wide at x 0 and a bar 440 wide give 300 - 220 = 80. The bar's width is
        // read here, so SetShowStars must come first.
        var target = end.AnchoredPosition + new Vector2(end.Rect.Width / 2f - bar.Rect.Width / 2f, 0f);
        bar.TweenAnchoredPosition(target, _timeMove).SetEase(Easing.Linear);
    }

    /// <summary>Stops filling, empties every star that is not full, and rewards the action when its star is full.</summary>
    public void CheckAmounts()
    {
        _isActive = false;
        var full = 0;
        foreach (var star in _listImages)
        {
            if (star == null)
                continue;
            if (star.FillAmount >= 1f)
                full++;
            else
                star.FillAmount = 0f;
        }

        if (_indexAnimation == -1 || !IsFull(_indexStarImage) || _listPlayedIndexes.Contains(_indexAnimation))
            return;
        _listPlayedIndexes.Add(_indexAnimation);
        // Hidden stars were emptied by SetShowStars, so the full ones counted are those shown.
        if (full != _countShowStars || _isCollectAllStars)
            return;
        _isCollectAllStars = true;
        StartRoutine(ShowConfetti());
        AudioController.PlaySound("applause", StreamGroup.FX, 1f, false);
        AudioController.PlaySound("laught_Hippo_2", StreamGroup.FX, 1f, false);
    }

    protected override void OnCreate()
    {
        if (_holder != null)
            _holder.SetActive(false);
        if (_confetti != null)
            _confetti.SetActive(false);
        _positionStart = Bar(nameof(OnCreate)).AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        if (!_isActive || _indexStarImage >= _listImages.Count || _listImages[_indexStarImage] is not { } star || star.FillAmount >= 1f)
            return;
        // Each frame adds its part of the whole time: 0.5 s out of 2 s adds 0.25.
        _timeCurrentFill += GameTime.Delta / _timeMaxFill;
        star.FillAmount = _timeCurrentFill;
        if (star.FillAmount >= 1f)
            CheckAmounts();
    }

    private bool IsFull(int index) => index < _listImages.Count && _listImages[index] is { } star && star.FillAmount >= 1f;

    /// <summary>
    /// Without a confetti object the routine ends at once, while the sounds still play.
    /// </summary>
    private IEnumerator ShowConfetti()
    {
        if (_confetti == null)
            yield break;
        _confetti.SetActive(true);
        yield return new WaitSeconds(_timeShowConfetti);
        _confetti.SetActive(false);
    }

    private RectTransform Bar(string method) =>
        _rect ?? throw new InvalidOperationException("StarHolderController." + method + " | _rect == null | " + Name);
}
