using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;
using Vorn.Audio;

namespace Morvek;

/// <summary>
/// The painting demo's flow: the finger spreads the sauce over the dough, and once the sauce is done and the finger
/// has been lifted, it sprinkles grated cheese where the sauce is.
/// </summary>
public sealed class PizzaPaintingDemo : Component
{
    public const string DoneSound = "CoinDrop_3";

    public CustomDrawController? sauce;

    public CustomBrushController? cheese;

    /// <summary>The picture whose opaque pixels take the cheese.</summary>
    public SpriteRenderer? cheeseSheet;

    public Brush? cheeseBrush;

    public Camera? view;

    [NonSerialized]
    private Action? onSauceDone;

    [NonSerialized]
    private Action? onCheeseDone;

    /// <summary>The finger has left the screen since the sauce was done, so the cheese starts with a fresh touch.</summary>
    [NonSerialized]
    private bool liftedAfterSauce;

    public bool SauceDone { get; private set; }

    public bool CheeseDone { get; private set; }

    protected override void OnStart()
    {
        var sauceLayer = Required(sauce, nameof(sauce));
        var cheeseLayer = Required(cheese, nameof(cheese));
        sauceLayer.InitiateDrawData(Required(sauceLayer.spriteRenderer, "sauce.spriteRenderer").Sprite!);
        sauceLayer.IsActive = true;
        sauceLayer.DrawComplete += onSauceDone ??= SauceComplete;
        cheeseLayer.SetBrush(Required(cheeseBrush, nameof(cheeseBrush)));
        cheeseLayer.SetSheet(Required(cheeseSheet, nameof(cheeseSheet)));
        cheeseLayer.DrawComplete += onCheeseDone ??= CheeseComplete;
        AudioControllerBase.PlayMusic(AudioHelper.BackgroundMusic, 0.6f, true);
    }

    protected override void OnUpdate()
    {
        if (GameInput.TouchCount == 0 || view is null)
            return;
        var touch = GameInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
            liftedAfterSauce = SauceDone;
        var screen = touch.Position;
        var world = view.ScreenToWorldPoint(new Vector3(screen, 0f));
        var point = new Vector2(world.X, world.Y);
        if (!SauceDone)
            sauce!.DrawPosition(point);
        else if (liftedAfterSauce && !CheeseDone)
            cheese!.DrawPosition(point);
    }

    protected override void OnDestroy()
    {
        if (sauce is not null)
            sauce.DrawComplete -= onSauceDone;
        if (cheese is not null)
            cheese.DrawComplete -= onCheeseDone;
    }

    private void SauceComplete() => SauceDone = true;

    private void CheeseComplete()
    {
        CheeseDone = true;
        AudioController.PlaySound(DoneSound, StreamGroup.FX, 1f, false);
    }

    private T Required<T>(T? value, string field) where T : class =>
        value ?? throw new InvalidOperationException("PizzaPaintingDemo.OnStart | " + field + " == null");
}
