using Engine.Core;

namespace Morvek;

public static partial class RandomDecreaseOutput
{
    /// <summary>
    /// One picker: the boundaries of its parts (part k covers boundary k up to, not including, boundary k+1)
    /// and how far a drawn part shrinks.
    /// </summary>
    public sealed class RandomData
    {
        public RandomData(int countParts, int step, int max)
        {
            if (countParts < 0)
                throw new ArgumentOutOfRangeException(nameof(countParts), countParts, "RandomDecreaseOutput | RandomData | ctor | countParts < 0");
            var width = countParts == 0 ? 0 : max / countParts;
            ListPoints = new List<int>(countParts + 1);
            for (var i = 0; i <= countParts; i++)
                ListPoints.Add(i * width);
            Step = step;
            Id = NextId();
        }

        public int Id { get; }

        public List<int> ListPoints { get; }

        public int Step { get; }

        /// <summary>
        /// Draws a number over the whole range and answers its part; that part's upper boundary then drops by
        /// <see cref="Step"/>, widening the part above, but never so far that the part is left narrower than 1.
        /// </summary>
        public int GetRandomValue()
        {
            var last = ListPoints.Count - 1;
            if (last < 1 || ListPoints[last] <= ListPoints[0])
                throw new InvalidOperationException("RandomDecreaseOutput | GetRandomValue | no part to draw | id = " + Id + ", parts = " + last + ", range = " + ListPoints[0] + ".." + ListPoints[last]);
            var r = GameRandom.Range(ListPoints[0], ListPoints[last]);
            var k = 0;
            while (k < last - 1 && r >= ListPoints[k + 1])
                k++;
            var lowered = ListPoints[k + 1] - Step;
            ListPoints[k + 1] = lowered <= ListPoints[k] ? ListPoints[k] + 1 : lowered;
            return k;
        }
    }
}
