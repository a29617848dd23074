using Engine.Core;
using Engine.Text;

namespace Engine.UI;

/// <summary>How an immediate-mode control looks: background colours by state, text colour, size and alignment.</summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) => Name = name;

    /// <summary>A copy to change without touching the skin's style.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Font = other.Font;
        FontSize = other.FontSize;
        FontStyle = other.FontStyle;
        TextColor = other.TextColor;
        Normal = other.Normal;
        Hover = other.Hover;
        Active = other.Active;
        OnNormal = other.OnNormal;
        Alignment = other.Alignment;
        Padding = other.Padding;
        WordWrap = other.WordWrap;
        RichText = other.RichText;
    }

    public string Name { get; set; }

    /// <summary>None uses the skin's font.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Background colour at rest; clear draws no background.</summary>
    public Color Normal { get; set; } = Color.Clear;

    /// <summary>Background while the pointer is over the control.</summary>
    public Color Hover { get; set; } = Color.Clear;

    /// <summary>Background while it is pressed.</summary>
    public Color Active { get; set; } = Color.Clear;

    /// <summary>Background of a toggle that is on.</summary>
    public Color OnNormal { get; set; } = Color.Clear;

    public BoxAlignment Alignment { get; set; } = BoxAlignment.UpperLeft;

    public Padding Padding { get; set; }

    public bool WordWrap { get; set; }

    public bool RichText { get; set; } = true;
}
