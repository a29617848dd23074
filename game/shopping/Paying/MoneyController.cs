using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;

/// <summary>A coin or a note of the money panel: pressed, it follows the finger; tapped, it flies to the plate or back.</summary>
public sealed class MoneyController : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A release before this time counts as a tap.</summary>
    public static float delayTime;

    public int value;
    public SpriteRenderer? spriteRenderer;
    public BoxCollider? box;

    [NonSerialized] public Vector3 origin;

    /// <summary>Raised on the press, and when the piece is back at its resting place.</summary>
    public event Action<MoneyController>? OnStartDrag;
    public event Action<MoneyController>? OnEndDrag;

    /// <summary>Records the resting place in the panel.</summary>
    public void Init()
    {
        origin = Transform.Position;
        delayTime = GameTime.Time + 1f;
    }

    /// <summary>Back to the resting place, then back on the panel's layer.</summary>
    public void MoveBack()
    {
        Tweening.Kill(Transform);
        Transform.TweenPosition(origin, 0.2f).OnComplete(() =>
        {
            if (spriteRenderer is not null)
                spriteRenderer.SortingLayerName = "Default";
            OnEndDrag?.Invoke(this);
        });
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        OnStartDrag?.Invoke(this);
        PayingController.Instance?.Capture(this);
    }

    public void OnPointerUp(PointerEventData eventData) => PayingController.Instance?.Release(this);

    /// <summary>Its sound as it lands: coins drop, notes rustle.</summary>
    public string LandingSound() => (value <= 2 ? "CoinDrop_" : "BillCount_") + GameRandom.Range(1, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
