using System.Globalization;
using Engine.Core;

namespace Game;

/// <summary>The paying hint: the pile of the biggest value that still fits the bill wiggles every few seconds.</summary>
public sealed class MoneyShakerHelper : Component
{
    public const float ShakeTime = 0.3f;

    public PayingController? payingController;

    /// <summary>In ascending order of value: the hint looks from the end.</summary>
    public List<MoneyShaker> listMoneyShakers = new();
    public float shakerCooldown = 3f;

    [NonSerialized] public ShakeTopOrderChild? lastShaker;

    protected override void OnEnable()
    {
        if (payingController is not null)
            payingController.OnCheckUpdated += OnCheckUpdated;
    }

    protected override void OnDisable()
    {
        if (payingController is not null)
            payingController.OnCheckUpdated -= OnCheckUpdated;
    }

    private void OnCheckUpdated(int left)
    {
        lastShaker?.StopShake();
        for (var i = listMoneyShakers.Count - 1; i >= 0; i--)
        {
            var entry = listMoneyShakers[i];
            Log.Info(string.Format(CultureInfo.InvariantCulture, "index : {0} | {1} >= {2}", i, left, entry.Value));
            if (entry.Value > left || entry.Shaker is null)
                continue;
            entry.Shaker.Shake(ShakeTime, shakerCooldown, -1);
            lastShaker = entry.Shaker;
            return;
        }
    }
}
