namespace Vorn;

public partial class SmartAspectRatio
{
    /// <summary>One screen shape, x:y, and how much of the default shape's width it keeps (see <see cref="SizeForAspect"/>).</summary>
    [Serializable]
    public sealed class Aspect
    {
        public int x;
        public int y;
        public float type;

        public Aspect()
        {
        }

        public Aspect(int x, int y, float fraction)
        {
            this.x = x;
            this.y = y;
            type = fraction;
        }
    }
}
