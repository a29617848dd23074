using Engine.Core;

namespace Tutorial;

/// <summary>
/// The second stage: when the trolley's view opens, the hand taps the good that is not on Mum's list, and the view
/// stays open until a good in it is tapped, which throws that good out and finishes the stage.
/// </summary>
public sealed class ClickOnWrongItem : TutorialElement
{
    public const string Voice = "uv-hp-65";

    /// <summary>The layer pointer ray casts pass through, and the layer of what the child taps.</summary>
    private const int IgnoredLayer = 2;
    private const int TouchableLayer = 8;

    public TrolleyController? trolley;

    [NonSerialized] private readonly List<Goods> heard = new(TrolleyController.Capacity);
    [NonSerialized] private bool listening;
    [NonSerialized] private Action? onOpened;
    [NonSerialized] private Action? onGoodTapped;

    public override void Init()
    {
        if (listening || trolley is null)
            return;
        onOpened ??= Show;
        onGoodTapped ??= Finish;
        trolley.OnUIOpened += onOpened;
        listening = true;
    }

    protected override void OnDisable() => StopListening();

    private void Show()
    {
        var view = trolley!;
        view.KeepOpen = true;
        Goods? wrong = null;
        foreach (var goods in view.goodsInTrolley)
        {
            if (!IsAlive(goods))
                continue;
            if (goods.SceneObject.Layer == IgnoredLayer)
                goods.SceneObject.Layer = TouchableLayer;
            goods.OnClickItemWhenUIOpened += onGoodTapped;
            heard.Add(goods);
            if (wrong is null && PlaygroundController.Instance?.IsItemInTaskList(goods) == false)
                wrong = goods;
        }

        // The hand goes to the good to throw out, wherever in the view it lies.
        var aim = wrong ?? (heard.Count > 0 ? heard[0] : null);
        if (aim is not null)
            offsetFingerPosition = PlaceInView(view, aim) - (track?.Position ?? Transform.Position);
        Activate(Voice);
    }

    private void Finish()
    {
        StopListening();
        Deactivate();
    }

    private void StopListening()
    {
        if (!listening)
            return;
        listening = false;
        if (IsAlive(trolley))
        {
            trolley!.KeepOpen = false;
            trolley.OnUIOpened -= onOpened;
        }

        foreach (var goods in heard)
        {
            if (IsAlive(goods))
                goods.OnClickItemWhenUIOpened -= onGoodTapped;
        }

        heard.Clear();
    }

    private static System.Numerics.Vector3 PlaceInView(TrolleyController view, Goods goods)
    {
        var index = view.goodsInTrolley.IndexOf(goods);
        var places = view.trolleyUIPlaceholders;
        var at = index >= 0 && index < places.Length ? places[index].Transform.Position : goods.Transform.Position;
        return new System.Numerics.Vector3(at.X, at.Y, 0f);
    }
}
