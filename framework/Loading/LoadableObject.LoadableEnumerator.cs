using System.Collections;
using Engine.Time;

namespace Vorn;

public abstract partial class LoadableObject
{
    /// <summary>Any routine as a loadable; its progress is only a sawtooth that shows the work is alive.</summary>
    public class LoadableEnumerator : LoadableObject
    {
        public IEnumerator instruction;

        public LoadableEnumerator(IEnumerator instruction, string identifier)
            : base(identifier) => this.instruction = instruction;

        /// <summary>Rises from 0 to 1 once every 3⅓ seconds of game time.</summary>
        public override float progress
        {
            get
            {
                var rising = GameTime.Time * 0.3f;
                return rising - MathF.Floor(rising);
            }
        }

        public override IEnumerator GetInstruction() => instruction;
    }
}
