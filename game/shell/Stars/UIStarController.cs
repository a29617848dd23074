using Engine.Core;
using Engine.Time;
using Engine.UI;
using Vorn.Audio;

/// <summary>
/// One star with two light rays on its own canvas that fill while something is being collected; when the rays
/// are full the star is paid out with a coin sound and hidden.
/// </summary>
public sealed class UIStarController : Component
{
    public enum StarState
    {
        Wait = 0,
        Collecting = 1,
        Fill = 2,
    }

    public SceneObject? _goCanvas;
    public Image? _imageLight1;
    public Image? _imageLight2;
    public Image? _imageStar;

    /// <summary>Fill per second.</summary>
    public float _step;

    [NonSerialized]
    private StarState _currentState;

    static UIStarController() => WorldState.Resetting += () => Instance = null;

    public static UIStarController? Instance { get; private set; }

    public StarState CurrentState => _currentState;

    public void ResetStats()
    {
        if (_goCanvas != null)
            _goCanvas.SetActive(false);
        if (_imageLight1 != null)
            _imageLight1.FillAmount = 0f;
        if (_imageLight2 != null)
            _imageLight2.FillAmount = 0f;
        if (_imageStar != null)
            _imageStar.FillAmount = 0f;
    }

    /// <summary>Wait is refused while the star is paid out; collecting again after that starts from empty.</summary>
    public void SetNewState(StarState newState)
    {
        switch (newState)
        {
            case StarState.Fill:
                AudioController.PlaySound("moneta", StreamGroup.FX, 1f, false);
                if (_goCanvas != null)
                    _goCanvas.SetActive(false);
                _currentState = StarState.Fill;
                break;
            case StarState.Collecting:
                if (_currentState == StarState.Fill)
                    ResetStats();
                if (_goCanvas != null)
                    _goCanvas.SetActive(true);
                _currentState = StarState.Collecting;
                break;
            case StarState.Wait:
                if (_currentState == StarState.Fill)
                    return;
                ResetStats();
                _currentState = StarState.Wait;
                break;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _currentState = StarState.Wait;
        ResetStats();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate()
    {
        if (_currentState != StarState.Collecting)
            return;
        var step = _step * GameTime.Delta;
        if (_imageStar != null)
            _imageStar.FillAmount += step;
        if (_imageLight2 != null)
            _imageLight2.FillAmount += 0.9f * step;
        if (_imageLight1 == null)
            return;
        _imageLight1.FillAmount += 0.9f * step;
        if (_imageLight1.FillAmount >= 1f)
            SetNewState(StarState.Fill);
    }
}
