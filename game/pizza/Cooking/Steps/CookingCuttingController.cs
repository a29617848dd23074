/*
 * Runs the dough cutting from the first dot to the finished shape. Initiate looks up the recipe,
 * and StartCutting lays out its outline and lights dot 0. From then on a press goes from OnUpdate
 * to Tap, which calls EnableDot for the next dot, or Win after the last. Win leads to RunKnife and
 * then CutDone through tween completions, and CutDone raises OnCuttingComplete. The outline array
 * holds every point, for the line and the knife, while dots holds only the tappable ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;
using Game.Scripts.Tovel;
using Vorn.Audio;

namespace Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

/// <summary>
/// The cutting of the dough: the outline of the recipe's dough form lies on the raw sheet, one dot blinks on it at a
/// time, and a tap on the blinking dot moves on to the next. After the last one the knife runs round the outline by
/// itself, the sheet fades away and the cut-out shape stays.
/// </summary>
public sealed partial class CookingCuttingController : Component
{
    /// <summary>
    /// Half the side of the hit square, in world units: a tap 0.9 off on both axes hits, one 1.0
    /// off on either axis misses.
    /// </summary>
    public const float POSITION_OFFSET = 0.99f;
    public const float OutlineScale = 1.25f;
    public const float DotZ = -0.0003f;
    public const float BlinkDuration = 0.5f;
    public const float KnifeMoveDuration = 0.5f;
    public const float KnifeRunDuration = 6f;
    public const float FadeDuration = 0.5f;
    public const float SheetFadeInDuration = 1f;
    public const float SheetOffDelay = 1f;
    public const string DotsSound = "dots";
    public const string CutSound = "cut_sound";

    public static readonly Color OutlineColor = new(0f, 0f, 0f, 0.2f);

    public LineRenderer? lineRenderer;
    public Transform? dotsCenter;
    public Pizza[] doughDatabase = [];
    public PizzasDatabase? pizzaDatabase;
    public string dotPoolName = "PizzaDot";
    public SpriteRenderer? doughSpriteRenderer;
    public SpriteRenderer? selectedDoughSpriteRenderer;
    public Transform? knife;
    public Vector3 knifeDefaultPosition;
    public Vector3 knifeOutPosition;
    public SkeletonAnimator? knifeAnimation;
    public string knifeIdleAnimation = "idle";
    public string knifeCutAnimation = "cut";
    public Vector3 scaleDot3 = new(1.3f, 1.3f, 1.3f);

    /// <summary>
    /// Index of the outline in doughDatabase, not the recipe's doughID; -1 when none was found.
    /// </summary>
    [NonSerialized]
    private int doughId = -1;

    /// <summary>
    /// Index into dots, not into outline; -1 while no dot is lit.
    /// </summary>
    [NonSerialized]
    private int currentDotId = -1;

    [NonSerialized]
    private Pool? dotPool;

    [NonSerialized]
    private Sequence currentSequence;

    [NonSerialized]
    private SpriteRenderer? currentSpriteRenderer;

    /// <summary>
    /// The dots shown so far, kept so that RunKnife can fade them and ResetDots can hide them.
    /// </summary>
    [NonSerialized]
    private readonly List<SpriteRenderer> dotsObjects = [];

    [NonSerialized]
    private Vector3[] dots = [];

    [NonSerialized]
    private Vector3[] outline = [];

    /// <summary>
    /// Set as soon as the last dot is tapped, before the knife runs, so IsEnded can be true well
    /// before OnCuttingComplete is raised.
    /// </summary>
    [NonSerialized]
    private bool isEnded;

    [NonSerialized]
    private PlayingSound cutSoundSource = PlayingSound.Empty;

    [NonSerialized]
    private PizzasDatabase.Pizza? pizza;

    public event Action? OnCuttingComplete;

    public event Action? OnDotEnabled;

    /// <summary>
    /// The owner's switch for input: while it is false, presses and direct calls to Tap are
    /// ignored.
    /// </summary>
    public bool IsActive { get; set; }

    public bool IsEnded => isEnded;

    public int CurrentDotId => currentDotId;

    public int DotsCount => dots.Length;

    public Pizza[] DoughDatabase => doughDatabase;

    public PizzasDatabase? PizzasDatabase => pizzaDatabase;

    public SpriteRenderer? DoughSpriteRenderer => doughSpriteRenderer;

    /// <summary>Every point of the outline in world space, in drawing order.</summary>
    public IReadOnlyList<Vector3> Outline => outline;

    /// <summary>
    /// Must run before StartCutting, which lays out nothing without a recipe. False means there is
    /// no database or the recipe to cook is not in it.
    /// </summary>
    public bool Initiate()
    {
        pizza = pizzaDatabase?.FindPizza(PlayerPrefsHelper.GetPizzaIDToCook());
        return pizza is not null;
    }

    /// <summary>
    /// Shows the sheet and lays out the outline with its first dot. A dough form without an outline, or without a point
    /// to tap, could never be cut, so it is logged and the shape is cut out at once.
    /// </summary>
    public void StartCutting()
    {
        doughSpriteRenderer?.TweenAlpha(1f, SheetFadeInDuration);
        if (pizza is null)
            return;
        // The doughID serves two lookups: here it is matched by value, so an entry with doughID 3
        // may sit at index 0, while below it is itself the index into doughForms.
        doughId = Array.FindIndex(doughDatabase, entry => entry.doughID == pizza.doughID);
        if (selectedDoughSpriteRenderer is { } shape && pizzaDatabase is { } database && pizza.doughID >= 0 && pizza.doughID < database.doughForms.Length)
            shape.Sprite = database.doughForms[pizza.doughID].doughSprite;
        if (doughId < 0 || !doughDatabase[doughId].dots.Exists(static dot => dot.isActive))
        {
            Log.Error("CookingCuttingController.StartCutting | no outline with a point to tap for the dough form, the shape is cut out at once | doughID = " + pizza.doughID.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
            // On this path OnCuttingComplete is raised before StartCutting returns, so listeners
            // have to subscribe before calling it.
            isEnded = true;
            ShowCutShape();
            OnCuttingComplete?.Invoke();
            return;
        }

        LayOut(doughDatabase[doughId]);
        currentDotId = -1;
        EnableDot(0);
    }

    /// <summary>
    /// World position of the lit dot, or zero when none is lit.
    /// </summary>
    public Vector2 GetActiveDotPosition() =>
        currentDotId >= 0 && currentDotId < dots.Length ? new Vector2(dots[currentDotId].X, dots[currentDotId].Y) : Vector2.Zero;

    /// <summary>A tap hits a dot strictly inside the square of <see cref="POSITION_OFFSET"/> around it.</summary>
    public static bool IsOnDot(Vector2 tap, Vector3 dot) =>
        MathF.Abs(tap.X - dot.X) < POSITION_OFFSET && MathF.Abs(tap.Y - dot.Y) < POSITION_OFFSET;

    public void EnableDot(int dotId)
    {
        // With a bad index or no pooled object nothing changes: the lit dot goes on blinking and
        // stays the one to tap.
        if (dotId < 0 || dotId >= dots.Length || dotPool?.GetPooledObject() is not { } obj)
            return;
        AudioController.PlaySound(DotsSound, StreamGroup.FX, 1f, false);
        currentSequence.Kill();
        // The dot just tapped may be at any point of its blink, so it is set to full white and
        // normal size and stays visible as done.
        if (currentSpriteRenderer is { } previous)
            SettleDot(previous);

        var renderer = obj.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("CookingCuttingController.EnableDot | the pooled dot has no sprite renderer | " + dotPoolName);
        obj.Transform.Position = new Vector3(dots[dotId].X, dots[dotId].Y, DotZ);
        obj.Transform.LocalScale = scaleDot3;
        obj.SetActive(true);
        renderer.Color = new Color(1f, 1f, 1f, 0f);
        // Half a second up and half a second down, repeated until the sequence is killed by the
        // next dot, the knife's run or OnDisable.
        currentSequence = Tweening.Sequence()
            .Append(renderer.TweenAlpha(1f, BlinkDuration))
            .Append(renderer.TweenAlpha(0f, BlinkDuration))
            .SetLoops(-1, LoopMode.Yoyo);
        currentSpriteRenderer = renderer;
        dotsObjects.Add(renderer);
        currentDotId = dotId;
        OnDotEnabled?.Invoke();
    }

    /// <summary>
    /// Ending first makes Tap refuse further presses while the knife travels to the first tappable
    /// dot.
    /// </summary>
    public void Win()
    {
        isEnded = true;
        if (knife is not { } blade)
            return;
        blade.TweenPosition(dots[0], KnifeMoveDuration).OnComplete(RunKnife);
    }

    public void ResetDots()
    {
        foreach (var dot in dotsObjects)
            dot.SceneObject.SetActive(false);
        dotsObjects.Clear();
        // Forgotten before EnableDot, which would otherwise settle a dot that has just been
        // hidden.
        currentSpriteRenderer = null;
        currentDotId = -1;
        EnableDot(0);
    }

    public void HideDough()
    {
        doughSpriteRenderer?.SceneObject.SetActive(false);
        selectedDoughSpriteRenderer?.SceneObject.SetActive(false);
    }

    public void MoveKnifeOut()
    {
        if (knife is not { } blade)
            return;
        blade.TweenPosition(knifeOutPosition, KnifeMoveDuration).OnComplete(() => blade.SceneObject.SetActive(false));
    }

    protected override void OnCreate() => dotPool = PoolManager.GetPoolByName(dotPoolName);

    /// <summary>
    /// The blink loops without end, so it has to be stopped here.
    /// </summary>
    protected override void OnDisable() => currentSequence.Kill();

    protected override void OnUpdate()
    {
        if (!IsActive || isEnded || !GameInput.GetMouseButtonDown(0) || Camera.Main is not { } view)
            return;
        var mouse = GameInput.MousePosition;
        var world = view.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, 0f));
        Tap(new Vector2(world.X, world.Y));
    }

    /// <summary>The child tapped this world point: on the blinking dot it moves on to the next, or after the last one starts the knife.</summary>
    public void Tap(Vector2 world)
    {
        // Only the lit dot is tested, so dots can't be tapped out of order.
        if (!IsActive || isEnded || currentDotId < 0 || currentDotId >= dots.Length || !IsOnDot(world, dots[currentDotId]))
            return;
        PlayerActivity.OnPlayerActive();
        if (currentDotId + 1 < dots.Length)
            EnableDot(currentDotId + 1);
        else
            Win();
    }

    /// <summary>Copies the outline into the world around the dots' centre, so the outlines themselves stay as they are.</summary>
    private void LayOut(Pizza entry)
    {
        var centre = dotsCenter?.Position ?? Vector3.Zero;
        outline = new Vector3[entry.dots.Count];
        var active = new List<Vector3>();
        for (var i = 0; i < entry.dots.Count; i++)
        {
            // The centre is added before scaling, so it is scaled too: a point at (1, 1, 0) with
            // the centre at (2, 0, 0) lands at (3.75, 1.25, 0).
            outline[i] = (entry.dots[i].position + centre) * OutlineScale;
            if (entry.dots[i].isActive)
                active.Add(outline[i]);
        }

        dots = [.. active];
        if (lineRenderer is not { } line)
            return;
        // One position more than there are points, so the line closes on its first point: 8 points
        // take 9 positions. At least one point is needed, which StartCutting has checked.
        line.PositionCount = outline.Length + 1;
        for (var i = 0; i < outline.Length; i++)
            line.SetPosition(i, outline[i]);
        line.SetPosition(outline.Length, outline[0]);
        line.StartColor = OutlineColor;
        line.EndColor = OutlineColor;
    }

    private void RunKnife()
    {
        knifeAnimation?.State.SetAnimation(0, knifeCutAnimation, true);
        currentSequence.Kill();
        // The last dot was still blinking; at full white it fades out together with the others.
        if (currentSpriteRenderer is { } current)
            SettleDot(current);
        foreach (var dot in dotsObjects)
            dot.TweenAlpha(0f, FadeDuration);
        cutSoundSource = AudioControllerBase.Play(CutSound).Group(StreamGroup.FX).Loops(-1).Start();

        // Round the whole outline and back to its first point, as the drawn line is closed.
        var path = new Vector3[outline.Length + 1];
        outline.CopyTo(path, 0);
        path[outline.Length] = outline[0];
        // The knife can't be null here, as Win got past its own check before starting this.
        knife!.TweenPath(path, KnifeRunDuration).SetEase(Easing.Linear).OnWaypoint(i => FaceNext(path, i)).OnComplete(CutDone);
        FaceNext(path, 0);
    }

    /// <summary>The knife faces the way it goes next.</summary>
    private void FaceNext(Vector3[] path, int i)
    {
        if (i + 1 >= path.Length)
            return;
        var scale = knife!.LocalScale;
        // A negative X scale faces right, a positive one left or straight up and down. Taking the
        // absolute value first keeps repeated calls from flipping it back.
        scale.X = path[i + 1].X > path[i].X ? -MathF.Abs(scale.X) : MathF.Abs(scale.X);
        knife.LocalScale = scale;
        // The run counts as the child's activity, so at each point the idle hint is restarted and
        // any finger hint is hidden.
        PlayerActivity.OnPlayerActive();
    }

    private void CutDone()
    {
        // The sound loops without end, so it plays until stopped here.
        cutSoundSource.Stop();
        if (lineRenderer is { } line)
        {
            Tweening.Value(OutlineColor.A, 0f, FadeDuration, alpha =>
            {
                var colour = new Color(0f, 0f, 0f, alpha);
                line.StartColor = colour;
                line.EndColor = colour;
            });
        }

        ShowCutShape();
        knifeAnimation?.State.SetAnimation(0, knifeIdleAnimation, false);
        knife!.TweenPosition(knifeDefaultPosition, KnifeMoveDuration);
        // Raised while the fades and the knife's way back are still running, so listeners must not
        // count on them being finished.
        OnCuttingComplete?.Invoke();
    }

    /// <summary>
    /// Shared by the knife's end and by StartCutting when there is nothing to tap.
    /// </summary>
    private void ShowCutShape()
    {
        selectedDoughSpriteRenderer?.TweenAlpha(1f, FadeDuration);
        if (doughSpriteRenderer is not { } sheet)
            return;
        sheet.TweenAlpha(0f, FadeDuration);
        // The delay of 1 second outlasts the 0.5 second fade, so the sheet is switched off only
        // once it is invisible.
        Tweening.DelayedCall(SheetOffDelay, () => sheet.Enabled = false, true);
    }

    private static void SettleDot(SpriteRenderer dot)
    {
        dot.Color = Color.White;
        dot.Transform.LocalScale = Vector3.One;
    }
}
