/*
 * Runs the checkout in two phases around two sums, price and payed. InitCheckoutAnimationScene
 * starts a routine that sends the goods down the belt, fades to the paying table, slides the money
 * panel in and records where each piece rests. From then on the pieces report presses and releases
 * through Instance, while UpdateActiveBill moves the held piece and settles a drop. Taps and drops
 * change the plate through TryPut or a removal and end in UpdateDisplay, which reports the rest
 * still owed or, on the exact sum, ends paying.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Engine.Time;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;

/// <summary>
/// The till: the goods ride the conveyor past the beeping cashier, then the child pays coins and notes onto the plate
/// until the display turns green. A piece that would pay too much is refused.
/// </summary>
public sealed class PayingController : Component
{
    public const string RefuseVoice = "hp";
    public const string PayVoice = "Please pay the money";

    public static PayingController? Instance { get; private set; }

    /// <summary>
    /// Carries price minus payed, and is raised only while that is above zero; the exact sum goes
    /// to EndPaying instead.
    /// </summary>
    public event Action<int>? OnCheckUpdated;

    public Supermarket.Cashier? cashier;
    public Transform? MoneyGUI;
    public Transform? EndPoint;
    public Transform? plate;
    public Vector2 plateHalfSize = new(2.4f, 0.8f);
    public Transform? conveyor;

    /// <summary>The belt's running frames; on while the goods ride.</summary>
    public Engine.Animation.SpriteAnimator? ConvayerLane;
    public Transform? bagsTransform;
    public SpriteRenderer? payingPayedAndPriceBG;
    public TextRenderer? payingGUIPayedMesh;
    public TextRenderer? payingGUIPriceMesh;
    public TextRenderer? payingSignMesh;

    [NonSerialized] public int price;
    /// <summary>
    /// The sum of the values in moneyOnThePlate: each add to or removal from that list here goes
    /// with the same change to this number.
    /// </summary>
    [NonSerialized] public int payed;
    [NonSerialized] public readonly List<MoneyController> moneyOnThePlate = new();
    [NonSerialized] public readonly List<MoneyController> allMoney = new();
    [NonSerialized] public MoneyController? activeBill;
    /// <summary>
    /// Set on the press together with activeBill and cleared with it once the piece is settled.
    /// Both Release and UpdateActiveBill test it, so whichever handles the lift first leaves
    /// nothing for the other.
    /// </summary>
    [NonSerialized] public bool isBillCaptured;
    /// <summary>
    /// Set at the first exact payment and not cleared again, so later display refreshes can't call
    /// EndPaying a second time.
    /// </summary>
    [NonSerialized] private bool isPaid;

    protected override void OnCreate() => Instance = this;

    /// <summary>The bill display at the start reads yellow, "0" and "&lt;"; the panel's pieces are gathered.</summary>
    protected override void OnStart()
    {
        if (MoneyGUI is not null)
            allMoney.AddRange(MoneyGUI.SceneObject.GetComponentsInChildren<MoneyController>(true));
        UpdateDisplay();
    }

    protected override void OnDestroy()
    {
        // Only the registered controller clears the link, so destroying an older one can't wipe
        // out its successor.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The belt runs, the cashier holds the scanner ready and the goods ride one by one; paying follows in the dark.</summary>
    public void InitCheckoutAnimationScene(IReadOnlyList<Goods> goods)
    {
        if (ConvayerLane is not null)
            ConvayerLane.Enabled = true;
        cashier?.ButtonPress(true);
        StartRoutine(CheckoutRoutine(goods));
    }

    public void ButtonPress() => cashier?.ButtonCheck();

    public void AddToPrice(int amount)
    {
        price += amount;
        var screen = PlaygroundController.Instance?.ScreenPriceMesh;
        if (screen is not null)
            screen.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void Capture(MoneyController money)
    {
        // Stops a flight to the plate or back home, which would otherwise pull against the finger
        // for the position.
        Tweening.Kill(money.Transform);
        activeBill = money;
        if (money.spriteRenderer is not null)
            money.spriteRenderer.SortingLayerName = "interface";
        AudioController.PlaySound(money.LandingSound(), StreamGroup.FX);
        isBillCaptured = true;
        // Opens the tap window of 0.2 seconds: pressed at 10.0, a lift at 10.1 is a tap and one at
        // 10.5 a drop. The time is static, so it serves whichever piece was pressed last.
        MoneyController.delayTime = GameTime.Time + 0.2f;
    }

    /// <summary>The finger lifts off a piece: a quick release is a tap; a slow one ends the drag next frame.</summary>
    public void Release(MoneyController money)
    {
        if (isBillCaptured && activeBill == money && GameTime.Time < MoneyController.delayTime)
            TapBillActive(money);
    }

    /// <summary>A tap sends a piece on the plate back, and a piece from the panel to the plate.</summary>
    public void TapBillActive(MoneyController money)
    {
        isBillCaptured = false;
        activeBill = null;
        // Remove is also the test: true means the piece lay on the plate, so its value is taken
        // off before it flies home.
        if (moneyOnThePlate.Remove(money))
        {
            payed -= money.value;
            money.MoveBack();
        }
        else if (!TryPut(money))
        {
            money.MoveBack();
        }
        else
        {
            // Range leaves out its upper end, so the scatter is -1.4 to 1.4 across and -0.2 to 0.2
            // up, inside the default plate half size of 2.4 by 0.8.
            var spot = PlateCentre + new Vector3(GameRandom.Range(-14, 15) / 10f, GameRandom.Range(-2, 3) / 10f, 0f);
            money.Transform.TweenPosition(spot, 0.25f);
        }

        AudioController.PlaySound(money.LandingSound(), StreamGroup.FX);
        UpdateDisplay();
    }

    /// <summary>Every frame while paying: the held piece follows the finger and lands when it lifts.</summary>
    public void UpdateActiveBill()
    {
        if (!isBillCaptured || activeBill is null)
            return;
        var camera = Camera.Main;
        if (camera is not null)
        {
            var point = camera.ScreenToWorldPoint(new Vector3(GameInput.MousePosition, 10f));
            activeBill.Transform.Position = new Vector3(point.X, point.Y, 0f);
        }

        // The hold lasts only while exactly one touch is down; no touch, or a second finger, goes
        // on to the tap or drop below.
        if (GameInput.TouchCount == 1)
            return;
        var money = activeBill;
        if (GameTime.Time < MoneyController.delayTime)
        {
            TapBillActive(money);
            return;
        }

        isBillCaptured = false;
        activeBill = null;
        if (OverPlate(money.Transform.Position))
        {
            AudioController.PlaySound(money.LandingSound(), StreamGroup.FX);
            // A piece picked up from the plate and dropped there again is already counted, so it
            // skips TryPut and just stays where it was let go.
            if (!moneyOnThePlate.Contains(money) && !TryPut(money))
                money.MoveBack();
        }
        else
        {
            money.MoveBack();
            // A piece dragged off the plate gives its value back; one that came from the panel
            // isn't in the list, so payed stays as it is.
            if (moneyOnThePlate.Remove(money))
                payed -= money.value;
        }

        UpdateDisplay();
    }

    private Vector3 PlateCentre => plate?.Position ?? Vector3.Zero;

    /// <summary>
    /// Measured from the centre to either side, edges included: with the centre at X 0 and a half
    /// width of 2.4, a drop at 2.4 counts and one at 2.5 doesn't.
    /// </summary>
    private bool OverPlate(Vector3 point) =>
        MathF.Abs(point.X - PlateCentre.X) <= plateHalfSize.X && MathF.Abs(point.Y - PlateCentre.Y) <= plateHalfSize.Y;

    private bool TryPut(MoneyController money)
    {
        // The sum may reach the price but not pass it: at 10 of 12 a 2 is taken and a 5 refused. A
        // refusal changes neither the sum nor the plate; the caller sends the piece home.
        if (payed + money.value > price)
        {
            AudioController.Release(StreamGroup.VOICE);
            AudioController.PlaySound(RefuseVoice, StreamGroup.VOICE);
            return false;
        }

        payed += money.value;
        moneyOnThePlate.Add(money);
        return true;
    }

    private void UpdateDisplay()
    {
        if (payingGUIPayedMesh is not null)
            payingGUIPayedMesh.Text = payed.ToString(CultureInfo.InvariantCulture);
        var sign = payed == price ? "=" : payed < price ? "<" : ">";
        if (payingSignMesh is not null)
            payingSignMesh.Text = sign;
        if (payingPayedAndPriceBG is not null)
            payingPayedAndPriceBG.Color = payed == price ? new Color(0f, 1f, 0f, 1f) : payed < price ? new Color(1f, 0.86f, 0.2f, 1f) : new Color(1f, 0.35f, 0.3f, 1f);
        // At 0 against 0 the sign is "=" and the colour green, yet neither branch runs: nothing is
        // owed, and the test for a price above zero holds EndPaying back.
        if (payed < price)
        {
            OnCheckUpdated?.Invoke(price - payed);
        }
        else if (payed == price && price > 0 && !isPaid)
        {
            isPaid = true;
            PlaygroundController.Instance?.EndPaying();
        }
    }

    private IEnumerator CheckoutRoutine(IReadOnlyList<Goods> goods)
    {
        for (var i = 0; i < goods.Count; i++)
        {
            // A good that no longer exists is skipped at once and takes no slot of 1.5 seconds.
            if (!IsAlive(goods[i]))
                continue;
            // The ride isn't waited for: it lasts about 3.3 seconds against a new start every 1.5,
            // so several goods can be under way together.
            StartRoutine(Ride(goods[i].Transform));
            yield return new WaitSeconds(1.5f);
        }

        // With the 1.5 seconds after the last start, the two waits here give the last good 3.5
        // seconds before the fade, just over its ride of about 3.3. Longer tweens in Ride need
        // longer waits.
        yield return new WaitSeconds(1f);
        cashier?.ButtonPress(false);
        yield return new WaitSeconds(1f);
        var shop = PlaygroundController.Instance;
        if (shop is not null)
            yield return shop.StartFader(StartPayingView, 0f);
        if (MoneyGUI is not null && EndPoint is not null)
            yield return MoneyGUI.TweenPosition(EndPoint.Position, 0.5f).SetEase(Easing.OutBack);
        // Init records the current world position as the resting place, so it must follow the
        // panel's slide; done earlier, MoveBack would send pieces to where the panel used to be.
        foreach (var money in allMoney)
            money.Init();
        AudioController.PlaySound(PayVoice, StreamGroup.VOICE);
    }

    /// <summary>One good's ride: upright and up from the trolley, down onto the scanner, along the belt and into the bags.</summary>
    private IEnumerator Ride(Transform good)
    {
        var belt = conveyor?.Position ?? Vector3.Zero;
        good.SetParent(conveyor, true);
        good.Position = new Vector3(good.Position.X, good.Position.Y, belt.Z);
        // The turn and the sideways move take a second and run beside the two half-second vertical
        // moves, up and then down. Only the yielded tweens hold the routine.
        good.TweenRotation(Quaternion.Identity, 1f);
        good.TweenPositionX(belt.X - 3f, 1f);
        yield return good.TweenPositionY(Transform.Position.Y + 2f, 0.5f);
        ButtonPress();
        // Lands 0.3 of the sprite's height above the belt's position: a sprite 2 high stops 0.6
        // above it.
        yield return good.TweenPositionY(belt.Y + 0.3f * SpriteHeight(good), 0.5f).SetEase(Easing.InBack);
        var renderer = good.GetComponent<SpriteRenderer>();
        if (renderer is not null)
            renderer.SortingLayerName = "Back";
        // Starts near belt.X - 3, where the first sideways move ends, so the good leaves the belt
        // near belt.X + 4.
        yield return good.TweenPositionX(good.Position.X + 7f, 1.8f).SetEase(Easing.Linear);
        var bags = bagsTransform?.Position ?? belt;
        // Half a second sideways spans a quarter up and a quarter down, which together make a hop
        // into the bags.
        good.TweenPositionX(bags.X, 0.5f);
        yield return good.TweenPositionY(bags.Y + 4f, 0.25f).SetEase(Easing.InBack);
        good.TweenPositionY(bags.Y, 0.25f).SetEase(Easing.InBack);
    }

    private static float SpriteHeight(Transform good) => good.GetComponent<SpriteRenderer>()?.Sprite?.Bounds.Size.Y ?? 0f;

    /// <summary>In the dark: the shop view goes and the paying table shows with the whole price.</summary>
    private void StartPayingView()
    {
        if (payingGUIPriceMesh is not null)
            payingGUIPriceMesh.Text = price.ToString(CultureInfo.InvariantCulture);
        var trolley = TrolleyController.Instance;
        if (trolley?.Bc2d is not null)
            trolley.Bc2d.Enabled = false;
        if (ConvayerLane is not null)
            ConvayerLane.Enabled = false;
        var shop = PlaygroundController.Instance;
        if (shop is not null)
        {
            shop.ShoppingGame?.SetActive(false);
            shop.GoToCheckOutbutton?.SceneObject.SetActive(false);
            shop.gameState = GameStates.Paying;
            shop.PayingGame?.SetActive(true);
        }

        // Comes after the price is complete and the table is on; with an empty plate it reports
        // the whole price as still owed, which sets off the first hint.
        UpdateDisplay();
        if (cashier?.animator is not null)
            cashier.animator.Enabled = true;
    }
}
