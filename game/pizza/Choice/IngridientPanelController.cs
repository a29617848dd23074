using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

/// <summary>
/// The pizza menu and the recipe panel: a tapped pizza is stored at once as the one to cook, then shown with its
/// name, its toppings popping in with their counts, and the choose button; the dimmed background leads back to
/// the menu. On the choice the toppings' icons fly off to Mum's list.
/// </summary>
public sealed partial class IngridientPanelController : Component
{
    public const int IconCount = 5;
    public const float IconGrowTime = 0.3f;
    public const string IconSound = "ikonka";

    public PizzasDatabase? _database;
    public SceneObject? _grid;
    public SceneObject? _panelIngridients;
    public SceneObject? _fader;
    public RectTransform? _rect;
    public Label? _text;
    public Image? _img;

    /// <summary>The icon places in order; each holds a label among its children for the count.</summary>
    public List<Image> _listImageIngridients = [];

    public RectTransform? _buttonChoosePizza;
    public Vector3 _scaleDefault = Vector3.One;
    public float timeForEach = 0.5f;

    [NonSerialized]
    public PizzasDatabase.Pizza? currentPizza;

    [NonSerialized]
    private Vector3 _scaleButtonDefault;

    [NonSerialized]
    private Button? _btnFader;

    [NonSerialized]
    private Routine? cShowIngridients;

    [NonSerialized]
    private Action? showGrid;

    /// <summary>Raised when a pizza is tapped, before its panel opens.</summary>
    public event Action? PizzaTapped;

    public Vector3 ChooseButtonSize => _scaleButtonDefault;

    /// <summary>Stores the pizza as the one to cook and opens its panel.</summary>
    public void SetPizza(RectTransform rect, Sprite? sprite, int id)
    {
        ArgumentNullException.ThrowIfNull(rect);
        PlayerPrefsHelper.SetPizzaIDToCook(id);
        PlayerPrefsHelper.SetPizzaBought(id, true);
        PizzaTapped?.Invoke();

        currentPizza = Database.FindPizza(id);
        if (_text != null)
            _text.Text = PizzaNameText.Of(currentPizza);
        AudioController.Release(StreamGroup.VOICE);
        if (_rect != null)
            _rect.LocalRotation = rect.LocalRotation;
        if (_img != null)
            _img.Sprite = sprite;

        var icons = Icons(currentPizza);
        for (var i = 0; i < _listImageIngridients.Count; i++)
        {
            var place = _listImageIngridients[i];
            place.Transform.LocalScale = Vector3.Zero;
            var shown = i < icons.Count;
            place.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            place.Sprite = icons[i].Sprite;
            var count = place.GetComponentInChildren<Label>(true);
            if (count != null)
                count.Text = "x " + icons[i].Count.ToString(CultureInfo.InvariantCulture);
        }

        _btnFader?.OnClick.AddListener(showGrid!);
        AudioController.Release(StreamGroup.VOICE);
        SetShown(_fader, true);
        SetShown(_grid, false);
        SetShown(_panelIngridients, true);
        cShowIngridients = StartRoutine(ShowIngridients(currentPizza));
    }

    /// <summary>The icons a recipe shows: from its first five lines, the sauce left out, at most five.</summary>
    public List<(Sprite? Sprite, int Count)> Icons(PizzasDatabase.Pizza pizza)
    {
        ArgumentNullException.ThrowIfNull(pizza);
        var icons = new List<(Sprite?, int)>(IconCount);
        var lines = Math.Min(IconCount, pizza.ingridients.Length);
        for (var i = 0; i < lines && icons.Count < IconCount; i++)
        {
            var line = pizza.ingridients[i];
            if (line.ingredient == PizzaIngredient.TomatoSauce)
                continue;
            var entry = Database.GetIngredientByType(line.ingredient);
            if (entry is not null)
                icons.Add((entry.sprite, line.count));
        }

        return icons;
    }

    public void ShowGrid()
    {
        StopShow();
        _btnFader?.OnClick.RemoveAllListeners();
        SetShown(_fader, true);
        SetShown(_grid, true);
        SetShown(_panelIngridients, false);
    }

    public void HideAll()
    {
        StopShow();
        SetShown(_fader, false);
        SetShown(_grid, false);
        SetShown(_panelIngridients, false);
    }

    /// <summary>Seconds the icons' flight takes in all: one flight per shown icon.</summary>
    public float GetFlyTime()
    {
        var shown = 0;
        foreach (var place in _listImageIngridients)
        {
            if (place.SceneObject.ActiveSelf)
                shown++;
        }

        return timeForEach * shown;
    }

    protected override void OnCreate()
    {
        showGrid = ShowGrid;
        if (_buttonChoosePizza != null)
        {
            _scaleButtonDefault = _buttonChoosePizza.LocalScale;
            _buttonChoosePizza.LocalScale = Vector3.Zero;
        }

        _btnFader = _fader?.GetComponent<Button>();
    }

    protected override void OnStart() => HideAll();

    private PizzasDatabase Database => _database ?? throw new InvalidOperationException("IngridientPanelController | _database == null");

    private IEnumerator ShowIngridients(PizzasDatabase.Pizza pizza)
    {
        if (pizza.sound.Length > 0)
            yield return AudioController.PlaySound(pizza.sound, StreamGroup.VOICE, 1f, false);
        foreach (var place in _listImageIngridients)
        {
            if (!place.SceneObject.ActiveSelf)
                continue;
            AudioController.PlaySound(IconSound, StreamGroup.FX, 0.5f, false);
            place.Transform.TweenScale(_scaleDefault, IconGrowTime).SetEase(Easing.OutExpo);
            yield return new WaitSeconds(0.2f);
        }

        AudioController.PlaySound(IconSound, StreamGroup.FX, 0.5f, false);
        _buttonChoosePizza?.TweenScale(_scaleButtonDefault, IconGrowTime).SetEase(Easing.OutExpo);
        cShowIngridients = null;
    }

    private void StopShow()
    {
        StopRoutine(cShowIngridients);
        cShowIngridients = null;
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null)
            obj.SetActive(shown);
    }
}
