/*
 * Wiggles the top piece of a pile with a looping tween. The pile follows the pieces' own events: a
 * press takes a piece out of the list and its arrival home puts it back, each stopping the current
 * shake. Shake stores the piece's place and StopShake restores it, so the next shake starts from a
 * settled position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Game;

/// <summary>A pile of coins or notes of one value; its top piece wiggles to say "take me".</summary>
public sealed class ShakeTopOrderChild : Component
{
    public List<MoneyController> listMoneyControllers = new();
    public float shakeStrength = 0.3f;

    [NonSerialized] private MoneyController? shaking;
    [NonSerialized] private Vector3 restingPlace;
    [NonSerialized] private Sequence sequence;
    /// <summary>
    /// The pieces subscribed to in OnEnable. The pile's list changes as pieces leave and return, so
    /// OnDisable goes by this one; otherwise a piece lying on the plate would stay subscribed.
    /// </summary>
    [NonSerialized] private readonly List<MoneyController> heard = new();

    protected override void OnEnable()
    {
        foreach (var piece in listMoneyControllers)
        {
            piece.OnStartDrag += Taken;
            piece.OnEndDrag += Returned;
            heard.Add(piece);
        }
    }

    protected override void OnDisable()
    {
        foreach (var piece in heard)
        {
            piece.OnStartDrag -= Taken;
            piece.OnEndDrag -= Returned;
        }

        heard.Clear();
    }

    /// <summary>Shakes the top piece for the duration, waits, and again, the given number of times (−1: for ever).</summary>
    public void Shake(float duration, float wait, int loops)
    {
        StopShake();
        shaking = TopPiece();
        if (shaking is null)
            return;
        restingPlace = shaking.Transform.LocalPosition;
        sequence = Tweening.Sequence()
            .Append(shaking.Transform.ShakePosition(duration, new Vector3(0f, -shakeStrength, 0f), 10, 90f))
            .AppendInterval(wait)
            .SetLoops(loops);
    }

    public void StartShake(float duration, float interval) => Shake(duration, interval, -1);

    public void StopShake()
    {
        // The stored place counts only while the sequence runs. Restoring it later could pull a
        // piece back from wherever it has since been moved.
        if (sequence.IsActive)
        {
            sequence.Kill();
            if (IsAlive(shaking))
                shaking!.Transform.LocalPosition = restingPlace;
        }

        shaking = null;
    }

    public void SetListMoneys(List<MoneyController> list)
    {
        listMoneyControllers.Clear();
        listMoneyControllers.AddRange(list);
    }

    public void Restart()
    {
    }

    /// <summary>The piece drawn on top; a later one wins a tie.</summary>
    private MoneyController? TopPiece()
    {
        MoneyController? top = null;
        foreach (var piece in listMoneyControllers)
        {
            // With orders 1, 3, 3 the third piece wins, because an equal order replaces the
            // earlier find. An empty pile gives null, and Shake then does nothing.
            if (top is null || Order(piece) >= Order(top))
                top = piece;
        }

        return top;
    }

    private static int Order(MoneyController piece) => piece.spriteRenderer?.SortingOrder ?? 0;

    private void Taken(MoneyController piece)
    {
        StopShake();
        listMoneyControllers.Remove(piece);
    }

    private void Returned(MoneyController piece)
    {
        StopShake();
        // Keeps a piece in the pile only once. It is added at the end, so it wins a tie in
        // TopPiece.
        if (!listMoneyControllers.Contains(piece))
            listMoneyControllers.Add(piece);
    }
}
