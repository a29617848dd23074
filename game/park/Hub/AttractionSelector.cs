/*
 * Turns a press on a ride's button into a LoadCarousel event carrying that ride. Click and
 * ClickSimulation both go to Launch, which quiets the hub and sends the family to the end point,
 * passing Chosen as the callback. Chosen raises the button's own scene event first, then the
 * static one. Without a park instance a press does nothing.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>A ride's button: the family walks to the ride's gate, then the ride is chosen.</summary>
public sealed class AttractionSelector : Component
{
    public Attraction attraction;
    public bool _isAutoActivate = true;
    public Transform? _endPoint;
    public SceneEvent _event = new();

    [NonSerialized]
    public Button? button;

    [NonSerialized]
    public SpriteRenderer? _image;

    [NonSerialized]
    private Action? click;

    [NonSerialized]
    private Action? chosen;

    /// <summary>
    /// Static subscribers would outlive the scene they belong to, so a world reset drops them all.
    /// </summary>
    static AttractionSelector() => WorldState.Resetting += () => LoadCarousel = null;

    public static event Action<Attraction>? LoadCarousel;

    public void Click() => Launch();

    public void ClickSimulation() => Launch();

    public void ActivateManual()
    {
        if (button is null)
            return;
        click ??= Click;
        // Clearing first keeps one press from launching twice when OnStart or an earlier call
        // already added the handler; other listeners go too.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(click);
    }

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        _image = GetComponent<SpriteRenderer>();
    }

    protected override void OnStart()
    {
        if (_isAutoActivate && button is not null)
        {
            click ??= Click;
            button.OnClick.AddListener(click);
        }

        Whiten();
    }

    protected override void OnEnable() => Whiten();

    private void Whiten()
    {
        if (_image is not null)
            _image.Color = Color.White;
    }

    private void Launch()
    {
        var park = ParkController.Instance;
        if (park is null)
            return;
        park.SetSwipeOff();
        park.guiManager?.HideCtrlBtn();
        AudioController.Release(StreamGroup.VOICE);
        park.StopIdle();
        // Without an end point or a family holder there is no walk to wait for, so the ride is
        // chosen at once.
        if (_endPoint is null || park.players.holder is null)
        {
            Chosen();
            return;
        }

        chosen ??= Chosen;
        park.players.WalkTo(_endPoint, chosen);
    }

    private void Chosen()
    {
        _event.Invoke();
        LoadCarousel?.Invoke(attraction);
    }
}
