namespace Engine.Skeletons;

/// <summary>Keys of the whole draw order as slot indices, back to front; a null key is the setup order.</summary>
internal sealed class DrawOrderTimeline : DiscreteTimeline
{
    private readonly int[]?[] orders;

    public DrawOrderTimeline(float[] times, int[]?[] orders)
        : base(times)
    {
        if (orders.Length != times.Length)
            throw new FormatException("DrawOrderTimeline | orders do not match the keys");
        this.orders = orders;
    }

    public override void Set(Skeleton skeleton, float time)
    {
        var key = KeyAtOrBefore(time);
        if (key < 0)
            return;
        var order = orders[key];
        if (order is null)
        {
            skeleton.SetDrawOrderToSetup();
            return;
        }

        var drawOrder = skeleton.drawOrder;
        for (var i = 0; i < order.Length; i++)
            drawOrder[i] = skeleton.slots[order[i]];
    }

    public override void Restore(Skeleton skeleton) => skeleton.SetDrawOrderToSetup();
}
