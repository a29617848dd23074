using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Game.Scripts.Tovel;
using Vorn_Tutorials;

namespace Morvek.Recipes;

/// <summary>
/// The toy box's one step: put every toy into the box. It wants hints as soon as it starts, counts picking a toy up
/// as activity, hints at the next toy still out (it bounces, and the finger carries it to its spot in the box), puts
/// one toy away by itself when the hints are used up, and is done when all are in. The strip's toy leaves its slot empty while it is out and shows in the box once it lands.
/// </summary>
public sealed class ToyBoxStep : Component, IHelperItem
{
    public List<DragNDrop3SSimple> toys = [];

    /// <summary>The toy pulled out of the strip.</summary>
    public DragNDropUI? stripToy;

    /// <summary>The strip slot's picture of that toy.</summary>
    public Image? stripPicture;

    /// <summary>The strip's toy as it sits in the box, shown when it lands.</summary>
    public SceneObject? boxedStripToy;

    /// <summary>Bounces each time a toy lands.</summary>
    public Transform? box;

    /// <summary>Seconds the finger takes to carry a toy to the box.</summary>
    public float hintDragSeconds = 1.4f;

    [NonSerialized]
    private readonly HashSet<DragNDrop3SSimple> putAway = [];

    [NonSerialized]
    private FingerTutorial? hint;

    [NonSerialized]
    private Action? pickedUp;

    [NonSerialized]
    private Action? stripToyOut;

    [NonSerialized]
    private Action? stripToyBack;

    [NonSerialized]
    private Action? stripToyLanded;

    [NonSerialized]
    private Action? landed;

    [field: NonSerialized]
    public event Action? ActiveHelper;

    [field: NonSerialized]
    public event Action? RestoreHelper;

    [field: NonSerialized]
    public event Action? InactiveHelper;

    public bool IsDone => putAway.Count == toys.Count;

    /// <summary>The first toy still out, or none.</summary>
    public DragNDrop3SSimple? NextToy
    {
        get
        {
            foreach (var toy in toys)
            {
                if (!putAway.Contains(toy))
                    return toy;
            }

            return null;
        }
    }

    public void ShowTip()
    {
        if (NextToy is not { } toy || !toy.TargetObject)
            return;
        toy.ScaleEffect(toy.SceneObject, 2);
        StopTip();
        if (!EngineObject.IsAlive(FingerManager.fingerTemplate))
            FingerManager.Init();
        hint = new FingerTutorial(new DragNDrop(toy.Transform.Position, toy.TargetObject!.Transform.Position, hintDragSeconds));
        hint.Play();
    }

    public void OnRestoreHelper() => RestoreHelper?.Invoke();

    public void StopTip()
    {
        hint?.Stop();
        hint = null;
    }

    /// <summary>Puts the last toy still out into the box.</summary>
    public void DoInsteadPlayer()
    {
        DragNDrop3SSimple? last = null;
        foreach (var toy in toys)
        {
            if (!putAway.Contains(toy))
                last = toy;
        }

        if (last is null)
            return;
        if (last == stripToy)
        {
            stripToy.FadeMovable(true);
            StripToyOut();
        }

        last.ForceDragEnd(true);
    }

    protected override void OnStart() => ActiveHelper?.Invoke();

    protected override void OnEnable()
    {
        foreach (var toy in toys)
        {
            toy.StartDrag += pickedUp ??= OnRestoreHelper;
            toy.ToTargetMoved += landed ??= Landed;
        }

        if (stripToy is not null)
        {
            stripToy.StartDrag += stripToyOut ??= StripToyOut;
            stripToy.PositionRestored += stripToyBack ??= StripToyBack;
            stripToy.ToTargetMoved += stripToyLanded ??= StripToyLanded;
        }
    }

    protected override void OnDisable()
    {
        StopTip();
        foreach (var toy in toys)
        {
            toy.StartDrag -= pickedUp;
            toy.ToTargetMoved -= landed;
        }

        if (stripToy is not null)
        {
            stripToy.StartDrag -= stripToyOut;
            stripToy.PositionRestored -= stripToyBack;
            stripToy.ToTargetMoved -= stripToyLanded;
        }
    }

    private void Landed()
    {
        foreach (var toy in toys)
        {
            if (!toy.isActive)
                putAway.Add(toy);
        }

        box?.PunchScale(new Vector3(0.08f, -0.06f, 0f), 0.4f, 6, 0.5f);
        if (IsDone)
            InactiveHelper?.Invoke();
    }

    private void StripToyOut()
    {
        if (stripPicture is not null)
            stripPicture.Enabled = false;
    }

    private void StripToyBack()
    {
        if (stripPicture is not null && stripToy is not null && stripToy.isActive)
            stripPicture.Enabled = true;
    }

    private void StripToyLanded()
    {
        if (boxedStripToy is not null)
            boxedStripToy.SetActive(true);
    }
}
