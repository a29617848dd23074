using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Vorn.Audio;

namespace Morvek;

/// <summary>
/// Makes a button answer the finger at once: pressed, it squashes a little and clicks; let go, it springs back with
/// a small bounce. The button's own action still waits for the release inside it. The squash is laid over the
/// scale that tweens and animations gave the object this frame and taken off before they run again, so it never
/// fights them; it runs on real time, so it answers while the game is paused too.
/// </summary>
public sealed class PressSquash : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How much wider the button grows when fully pressed.</summary>
    public const float Widen = 0.06f;

    /// <summary>How much lower it gets when fully pressed.</summary>
    public const float Lower = 0.12f;

    // Pressing settles without overshoot in about a tenth of a second; letting go bounces a little.
    private const float PressStiffness = 2500f;
    private const float PressDamping = 100f;
    private const float ReleaseStiffness = 900f;
    private const float ReleaseDamping = 20f;
    private const float Step = 1f / 240f;
    private const float LongestFrame = 0.1f;

    /// <summary>Plays the click sound on the press; scene data.</summary>
    public bool clickSound = true;

    [NonSerialized]
    private Selectable? selectable;

    [NonSerialized]
    private bool held;

    [NonSerialized]
    private float amount;

    [NonSerialized]
    private float speed;

    [NonSerialized]
    private bool applied;

    [NonSerialized]
    private Vector3 restScale;

    [NonSerialized]
    private Vector3 squashedScale;

    public bool IsHeld => held;

    /// <summary>How far the button is squashed: 0 at rest, 1 fully pressed, below 0 while it bounces back.</summary>
    public float Amount => amount;

    public void OnPointerDown(PointerEventData eventData)
    {
        selectable ??= GetComponent<Selectable>();
        if (selectable != null && !selectable.IsInteractable())
            return;
        held = true;
        if (clickSound)
            ButtonClickSound.Play();
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    protected override void OnUpdate() => TakeOff();

    protected override void OnLateUpdate()
    {
        Spring(MathF.Min(GameTime.UnscaledDelta, LongestFrame));
        if (amount == 0f)
            return;
        restScale = Transform.LocalScale;
        squashedScale = new Vector3(restScale.X * (1f + Widen * amount), restScale.Y * (1f - Lower * amount), restScale.Z);
        Transform.LocalScale = squashedScale;
        applied = true;
    }

    protected override void OnDisable()
    {
        TakeOff();
        held = false;
        amount = speed = 0f;
    }

    /// <summary>Gives back the scale from before the squash, unless something has set a scale of its own since.</summary>
    private void TakeOff()
    {
        if (!applied)
            return;
        applied = false;
        if (Transform.LocalScale == squashedScale)
            Transform.LocalScale = restScale;
    }

    /// <summary>A spring towards pressed or rest, in small steps so a long frame stays steady.</summary>
    private void Spring(float delta)
    {
        if (!held && amount == 0f && speed == 0f)
            return;
        var target = held ? 1f : 0f;
        var stiffness = held ? PressStiffness : ReleaseStiffness;
        var damping = held ? PressDamping : ReleaseDamping;
        for (var left = delta; left > 0f; left -= Step)
        {
            var h = MathF.Min(Step, left);
            speed += (stiffness * (target - amount) - damping * speed) * h;
            amount += speed * h;
        }

        if (!held && MathF.Abs(amount) < 0.004f && MathF.Abs(speed) < 0.1f)
            amount = speed = 0f;
    }
}
