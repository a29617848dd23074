using Engine.Core;
using Engine.Text;

namespace Engine.UI;

/// <summary>The styles of the immediate-mode controls, found by name regardless of case ("Button", "label").</summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> styles = new(StringComparer.OrdinalIgnoreCase);

    public GuiSkin()
    {
        var box = new Color(0.15f, 0.15f, 0.15f, 0.85f);
        Add(new GuiStyle("label") { WordWrap = true });
        Add(new GuiStyle("box") { Normal = box, Alignment = BoxAlignment.UpperCenter });
        Add(new GuiStyle("button")
        {
            Normal = box,
            Hover = new Color(0.25f, 0.25f, 0.25f, 0.9f),
            Active = new Color(0.4f, 0.4f, 0.4f, 0.95f),
            Alignment = BoxAlignment.MiddleCenter,
            Padding = Padding.All(4f),
        });
        Add(new GuiStyle("toggle")
        {
            Normal = box,
            Hover = new Color(0.25f, 0.25f, 0.25f, 0.9f),
            Active = new Color(0.4f, 0.4f, 0.4f, 0.95f),
            OnNormal = new Color(0.2f, 0.45f, 0.25f, 0.95f),
            Alignment = BoxAlignment.MiddleCenter,
            Padding = Padding.All(4f),
        });
        Add(new GuiStyle("horizontalslider") { Normal = box });
        Add(new GuiStyle("horizontalsliderthumb") { Normal = new Color(0.8f, 0.8f, 0.8f), Active = Color.White });
        Add(new GuiStyle("scrollview"));
    }

    /// <summary>The font of styles that name none.</summary>
    public Font? Font { get; set; }

    public GuiStyle Label => GetStyle("label");

    public GuiStyle Box => GetStyle("box");

    public GuiStyle Button => GetStyle("button");

    public GuiStyle Toggle => GetStyle("toggle");

    /// <summary>The style of that name; an unknown name is logged and answered with the label style.</summary>
    public GuiStyle GetStyle(string name)
    {
        if (styles.TryGetValue(name, out var style))
            return style;
        Log.Warning("GuiSkin.GetStyle | no style of that name, using the label style | name = " + name);
        return styles["label"];
    }

    public bool TryGetStyle(string name, out GuiStyle style) => styles.TryGetValue(name, out style!);

    /// <summary>Adds a style, or replaces the one of the same name.</summary>
    public void Add(GuiStyle style) => styles[style.Name] = style;
}
