using Engine.Core;
using Engine.Rendering;

namespace Tutorial;

/// <summary>
/// Makes the boy's first grab in the first game the tutorial's good, a sock on the tutorial shelf that no list
/// asks for, so the tutorial has a wrong good to teach with even when the child takes only list goods.
/// </summary>
public sealed class AddTutorialItemToWobbo : Component
{
    public TutorialManager? tutorialManager;
    public Supermarket.Wobbo? wobbo;
    public Goods? tutorialItem;

    [NonSerialized] private Action? onListMade;

    protected override void OnCreate() => onListMade = PutTheGoodFirst;

    protected override void OnEnable()
    {
        if (wobbo is not null)
            wobbo.OnWobboCreatedList += onListMade;
    }

    protected override void OnDisable()
    {
        if (IsAlive(wobbo))
            wobbo!.OnWobboCreatedList -= onListMade;
    }

    /// <summary>The good stands on a shelf of its own, whose only good it is.</summary>
    protected override void OnStart()
    {
        if (tutorialItem is null || tutorialItem.Transform.Parent is null)
            return;
        var record = new SceneObject("TutorialShelfRecord", Transform);
        record.SetActive(false);
        var shelf = record.AddComponent<ShelfController>();
        shelf.placeholderGroup = new SceneObject("Places", record.Transform);
        shelf.type = ShelveTypes.Other;
        if (tutorialItem.spriteRenderer?.Sprite is Sprite sprite)
            shelf.goodsSpritesList.Add(sprite);
        shelf.goodsOnShelf.Add(tutorialItem);
        record.SetActive(true);
        tutorialItem.parentShelf = shelf;
        tutorialItem.Init();
    }

    private void PutTheGoodFirst()
    {
        if (tutorialManager is null || !tutorialManager.IsInited || !IsAlive(tutorialItem) || wobbo is null)
            return;
        wobbo.wobboTaskList.Remove(tutorialItem!);
        wobbo.wobboTaskList.Insert(0, tutorialItem!);
    }
}
