using Engine.Tweens;
using Vorn;

/// <summary>
/// The family's own kitchen, where the toys go away: the panel stays in view, a toy chest gets one toy when no toy
/// was bought, and at the end Mum comes back in through the door.
/// </summary>
public sealed class KitchenHomeController : ALayoutSceneController
{
    public const float PanelX = 2f;

    public override void InitPhrases()
    {
        base.InitPhrases();
        startMomePhrase = "mp-139";
        randFinalPhrases = ["mp-144", "mp-145", "mp-146"];
    }

    public override void ShowPanel(bool show)
    {
        if (itemsPanel is not null)
            itemsPanel.TweenPositionX(GetScreen.left + PanelX, 1f);
    }

    public override void SetItemsInFurniture() => FillFurniture(PlainFiller, FillerBesideTargets);

    public override void Finish()
    {
        base.Finish();
        OpenDoor(true);
    }

    private static (int Limit, int Order) PlainFiller(AFurnitureController piece) => piece.type switch
    {
        ShelveTypes.Garden => (2, -500),
        ShelveTypes.Bottles => (5, -801),
        ShelveTypes.Toys => (1, -500),
        ShelveTypes.Shoes => (3, -500),
        _ => (5, -801),
    };

    private static int FillerBesideTargets(AFurnitureController piece) =>
        piece.type is ShelveTypes.Garden or ShelveTypes.Toys or ShelveTypes.Shoes ? 0 : 5;
}
