using Engine.Core;
using Engine.UI;

/// <summary>One pizza of the menu: a tap hides the hint hand and opens the pizza's panel.</summary>
[RequiresComponent(typeof(Button))]
public sealed class PizzaChoose : Component
{
    /// <summary>The recipe id, 0 to 11.</summary>
    public int _idPizza;

    public IngridientPanelController? _panelIngr;
    public Image? _imgPizza;
    public HelpFingerController? _helpFinger;

    [NonSerialized]
    private Button? _btn;

    [NonSerialized]
    private Action? click;

    public void Click()
    {
        if (_helpFinger != null)
            _helpFinger.HideFinger();
        if (_panelIngr != null && _imgPizza != null)
            _panelIngr.SetPizza(_imgPizza.RectTransform, _imgPizza.Sprite, _idPizza);
    }

    protected override void OnCreate()
    {
        _btn = GetComponent<Button>();
        click = Click;
    }

    protected override void OnEnable() => _btn?.OnClick.AddListener(click!);

    protected override void OnDisable() => _btn?.OnClick.RemoveListener(click!);
}
