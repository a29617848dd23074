/*
 * Fills the scroll view from a TemplatesGroup when it starts: OnStart calls the inherited
 * ShowScrollView, which runs InstantiateItems and then sizes the content, relying on the Init done
 * at creation.
 */
using Engine.Core;

namespace Game.Scripts.Tovel;

/// <summary>A scroll view filled, when it starts, with one copy of each template of its group, in order.</summary>
public sealed class ScrollViewController : ScrollViewBase
{
    public TemplatesGroup? templatesGroup;

    public SceneObject?[] ItemsTemplates
    {
        get => Group(nameof(ItemsTemplates)).Templates;
        // Assigning null stores an empty array, because the group's setter replaces it.
        set => Group(nameof(ItemsTemplates)).Templates = value;
    }

    public override void InstantiateItems()
    {
        var parent = layoutGroup ?? throw new InvalidOperationException("ScrollViewController.InstantiateItems | layoutGroup == null | " + Name);
        foreach (var template in ItemsTemplates)
        {
            // Empty slots are skipped, so they add nothing to the count the content is sized by.
            if (template != null)
                Items.Add(Instantiate(template, parent));
        }
    }

    protected override void OnStart() => ShowScrollView();

    private TemplatesGroup Group(string member) =>
        templatesGroup ?? throw new InvalidOperationException("ScrollViewController." + member + " | templatesGroup == null | " + Name);
}
