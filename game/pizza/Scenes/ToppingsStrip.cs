/*
 * Builds the canvas of topping buttons and returns the manager that runs it. Build nests the parts
 * from the outside in: canvas, panel, masked strip with the scroll view, and the content row that
 * holds the buttons. ButtonTemplate makes one button under a separate hidden holder, and the
 * manager gets it as its itemTemplate; the row itself is left empty here. The manager sits on the
 * panel, so the panel's transform is what it slides.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Cooking.Toppings;
using Game.Scripts.Helpers;

namespace Morvek.Recipes;

/// <summary>
/// The strip of topping buttons in the bottom left corner: a scrolling row inside a rounded panel that waits off
/// the screen's left edge, and the template of one button with its icon and its tick.
/// </summary>
public static class ToppingsStrip
{
    public const int CanvasOrder = 45;
    public const float ButtonSize = 160f;
    public const float ButtonSpacing = 20f;
    public const float SlideDuration = 0.8f;

    /// <summary>
    /// The strip is 40 smaller each way, 1120 by 200, and the content 40 narrower again, 1080. That
    /// is six button shares of 160 + 20 exactly, so changing the width, the insets or the button
    /// size breaks the even fit.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1160f, 240f);

    public static IngredientsTypeManager Build(Camera camera, PizzasManager pizzas)
    {
        var canvas = SceneArt.CameraCanvas("ToppingsCanvas", camera, CanvasOrder);
        // Without a ray caster on the canvas the buttons would get no taps.
        canvas.SceneObject.AddComponent<GraphicRayCaster>();
        // Starts from the manager's own HiddenX, so the place built here and the one the manager
        // slides from cannot drift apart. With the pivot in the bottom left corner, X is the
        // panel's left edge.
        var holder = new RectPiece("ToppingsPanel") { Anchor = Vector2.Zero, Position = new(IngredientsTypeManager.HiddenX, 0f), Size = PanelSize }.Build(canvas);
        holder.Pivot = Vector2.Zero;

        var strip = new ImagePiece(new RectPiece("Strip") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-40f, -40f) }, "pizza/ToppingStrip").Build(holder);
        strip.Type = ImageType.Sliced;
        strip.PreserveAspect = false;
        // Clips the buttons that are scrolled past the strip's edges, and the clamped movement
        // stops the row at its ends.
        strip.SceneObject.AddComponent<RectMask>();
        var scroll = strip.SceneObject.AddComponent<ScrollView>();
        scroll.MovementType = ScrollMovement.Clamped;

        var content = new RectPiece("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-40f, 0f) }.Build(strip.RectTransform);
        // A pivot on the left edge keeps the first button in place when the content is widened:
        // the row grows to the right only.
        content.Pivot = new Vector2(0f, 0.5f);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ButtonSpacing;
        // One spacing before the first button, so the row is exactly the buttons' share the strip makes room for.
        row.Padding = new Padding(ButtonSpacing, 0f, 0f, 0f);
        row.ChildAlignment = Engine.Text.BoxAlignment.MiddleLeft;
        // The layout group only places the buttons; with control and expansion off they keep the
        // template's 160 by 160 however few there are.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        scroll.Content = content;

        var templates = new SceneObject("ToppingButtonTemplates");
        templates.Transform.SetParent(canvas, false);
        templates.SetActive(false);

        var ding = holder.SceneObject.AddComponent<PlaySoundHelper>();
        ding.sound = AudioHelper.Sound.Ding;
        var panel = holder.SceneObject.AddComponent<IngredientsTypeManager>();
        panel.moveDuration = SlideDuration;
        panel.scrollRect = scroll;
        panel.viewHolderTransform = holder;
        // The content is both the scrolled panel and the object with the layout group, so the two
        // fields get the same transform.
        panel.contentPanelRect = content;
        panel.layoutGroup = content;
        panel.pizzasManager = pizzas;
        panel.itemTemplate = ButtonTemplate(templates.Transform);
        panel.soundHelper = ding;
        return panel;
    }

    /// <summary>
    /// Makes a square face with an empty icon and a hidden tick. The icon has no picture until a
    /// topping gives it one, and it keeps that picture's proportions within 112 by 112.
    /// </summary>
    private static SceneObject ButtonTemplate(Transform holder)
    {
        var face = new ImagePiece(new RectPiece("ToppingButton") { Size = new(ButtonSize, ButtonSize) }, "pizza/ToppingButton").Build(holder);
        var icon = new ImagePiece(new RectPiece("Icon") { Size = new(112f, 112f) }, null).Build(face.RectTransform);
        icon.PreserveAspect = true;
        // The icon and the tick let taps through, so the face that carries the button is what gets
        // hit.
        icon.RaycastTarget = false;
        var tick = new ImagePiece(new RectPiece("Tick") { Anchor = Vector2.One, Position = new(-26f, -26f), Size = new(72f, 72f) }, "pizza/ToppingTick").Build(face.RectTransform);
        tick.RaycastTarget = false;
        tick.SceneObject.SetActive(false);

        var controller = face.SceneObject.AddComponent<IngredientTypeController>();
        controller.image = icon;
        controller.markAsCompleteImage = tick;
        var button = face.SceneObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(controller.IngredientTypeSelect);
        return face.SceneObject;
    }
}
