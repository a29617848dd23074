using System.Globalization;

namespace Carousel_v2;

public partial class OutfitProgressManager
{
    /// <summary>
    /// How far one ride entry has come, in seconds ridden (or taps), and which payouts of its scheme fell due: at
    /// most one per change of progress. Each ride builds a fresh one when it is entered.
    /// </summary>
    public sealed class Core
    {
        public float progressMin;
        public float progressMax;
        public float currentProgress;
        public int coinsMax;
        public int coinsGathered;
        public CoreData[] arrData = [];
        public int currentIndex;
        public CoreData? dataTemp;
        public CoreState currentState;

        private readonly Action<float> check;

        public Core(float start, float end, int countCoins)
            : this(start, end)
        {
            SetCoins(countCoins);
            SetScheme(Ones(countCoins));
        }

        public Core(float start, float end, int countCoins, int[] counts)
            : this(start, end)
        {
            SetCoins(countCoins);
            SetScheme(counts);
        }

        public Core(float start, float end, int countCoins, CoreData[] data)
            : this(start, end)
        {
            SetCoins(countCoins);
            SetDetailedScheme(data);
        }

        /// <summary>A range with no scheme: progress is kept, nothing is checked.</summary>
        public Core(float start, float end)
        {
            progressMin = start;
            progressMax = end;
            currentState = CoreState.SetupProgress;
            check = OnProgress;
        }

        public event Action<float>? OnProgressChange;

        public event Action<int>? OnTickData;

        /// <summary>The counts in order; none unless the model is checking.</summary>
        public int[] GetScheme
        {
            get
            {
                if (!IsInit)
                    return [];
                var counts = new int[arrData.Length];
                for (var i = 0; i < arrData.Length; i++)
                    counts[i] = arrData[i].count;
                return counts;
            }
        }

        public bool IsInit => currentState == CoreState.Initiated;

        public int GetMaxCoins => coinsMax;

        public float GetCurrentProgressNormalized => currentProgress / (progressMax - progressMin);

        /// <summary>Entry k of n falls due at the whole quotient k / n: all but the last at once, the last at the full range.</summary>
        public void SetScheme(int[] counts)
        {
            ArgumentNullException.ThrowIfNull(counts);
            var data = new CoreData[counts.Length];
            for (var k = 1; k <= counts.Length; k++)
                data[k - 1] = new CoreData(k / counts.Length, counts[k - 1]);
            SetDetailedScheme(data);
        }

        public void SetDetailedScheme(CoreData[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            // A stable sort, so payouts due at the same point keep their order.
            arrData = [.. data.OrderBy(d => d.point)];
            currentIndex = 0;
            currentState = CoreState.Initiated;
            OnProgressChange -= check;
            OnProgressChange += check;
        }

        public void SetCoins(int count)
        {
            if (count <= 0)
                throw new ArgumentOutOfRangeException(null, "Core | count <= 0 | SetCoins ( " + count.ToString(CultureInfo.InvariantCulture) + " )");
            coinsMax = count;
            coinsGathered = 0;
        }

        /// <summary>Adds at most the whole range at a time; the total is not capped.</summary>
        public void AddProgress(float progress)
        {
            if (progress <= 0f)
                throw new ArgumentOutOfRangeException(null, "Core | progress <= 0 | AddProgress ( " + progress.ToString(CultureInfo.InvariantCulture) + " )");
            currentProgress += Math.Clamp(progress, progressMin, progressMax);
            OnProgressChange?.Invoke(currentProgress);
        }

        /// <summary>
        /// The bar's last marker ticks just short of the full range: the rest of the range is ridden at once, so
        /// every payout still owed falls due for the coins on their way.
        /// </summary>
        public void FinishProgress()
        {
            if (currentProgress < progressMax - progressMin)
                currentProgress = progressMax - progressMin;
            while (CheckData(currentProgress))
            {
            }
        }

        public void Deactivate()
        {
            currentIndex = 0;
            currentState = CoreState.Disabled;
            OnProgressChange -= check;
        }

        private static int[] Ones(int count)
        {
            var counts = new int[Math.Max(0, count)];
            Array.Fill(counts, 1);
            return counts;
        }

        private void OnProgress(float progress) => CheckData(progress);

        /// <summary>True when a payout fell due.</summary>
        private bool CheckData(float progress)
        {
            if (!IsInit || arrData.Length == 0)
                return false;
            dataTemp = arrData[currentIndex];
            if (dataTemp.point > progress / (progressMax - progressMin))
                return false;
            currentIndex++;
            if (currentIndex >= arrData.Length)
                Deactivate();
            OnTickData?.Invoke(dataTemp.count);
            return true;
        }
    }
}
