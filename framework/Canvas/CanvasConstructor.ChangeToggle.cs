using System.Numerics;
using Engine.UI;

namespace Vorn;

public partial class CanvasConstructor
{
    /// <summary>One built toggle: slides its flag to the left half and greens it when on, right half and red when off.</summary>
    public sealed class ChangeToggle
    {
        public readonly Image background;
        public readonly Label label;
        public readonly Toggle toggle;

        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public ChangeToggle(Image background, Label label, Toggle toggle)
        {
            this.background = background;
            this.label = label;
            this.toggle = toggle;
        }

        public void OnChange(bool isOn)
        {
            var flag = background.RectTransform;
            flag.AnchorMin = isOn ? Vector2.Zero : new Vector2(0.5f, 0f);
            flag.AnchorMax = isOn ? new Vector2(0.5f, 1f) : Vector2.One;
            background.Color = isOn ? FlagOnColor : FlagOffColor;
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
