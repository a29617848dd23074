using Engine.Animation;
using Engine.Core;
using Engine.Skeletons;
using Vorn;
using Vorn.Audio;

namespace Supermarket;

/// <summary>
/// The cashier: while the goods ride up she holds the scanner ready; each "Check" plays her scan clip, whose "Beep"
/// event beeps, adds the good's price to the bill and steps the receipt.
/// </summary>
public sealed class Cashier : Component
{
    public const string BeepSound = "CheckoutBeep";
    public const string IdleState = "idle";
    public const string CheckTrigger = "Check";
    public const string ButtonPressFlag = "ButtonPress";
    public const int LowestPrice = 2;

    public CheckController? check;
    public SpriteAnimator? animator;

    /// <summary>Her body, which sweeps each good over the scanner.</summary>
    public SkeletonAnimator? figure;

    [NonSerialized] public int maxPrice = LowestPrice;
    [NonSerialized] private Random rng = new();

    protected override void OnCreate() => rng = new Random(Environment.TickCount);

    protected override void OnStart()
    {
        animator?.Play(IdleState, 0, GameRandom.Range(0.1f, 0.9f));
        maxPrice = ProjectInformation.GetMaxPrice();
        check?.ResetStat();
    }

    /// <summary>A price between 2 and the price level (the level itself excluded); at level 2 every good costs 2.</summary>
    public int NextPrice() => maxPrice <= LowestPrice ? LowestPrice : rng.Next(LowestPrice, maxPrice);

    public void ButtonCheck() => animator?.SetTrigger(CheckTrigger);

    public void ButtonPress(bool flag) => animator?.SetBool(ButtonPressFlag, flag);

    /// <summary>The scan clip's event, once per scan: the beep, the good's price on the bill and a line on the receipt.</summary>
    public void Beep()
    {
        AudioController.PlaySound(BeepSound, StreamGroup.FX);
        PayingController.Instance?.AddToPrice(NextPrice());
        check?.Step();
    }

    /// <summary>The scan clip's first event: her arm sweeps the good over the glass.</summary>
    public void Swipe()
    {
        if (figure is null || !figure.IsValid)
            return;
        figure.State.SetAnimation(0, "scan", false);
        figure.State.AddAnimation(0, IdleState, true, 0f);
    }
}
