/// <summary>Grandpa's cellar, where the DIY market's tools go away; Grandpa says thank you at the end.</summary>
public sealed class CellarGrandfatherController : SlidingPanelLayoutController
{
    public override void InitPhrases()
    {
        base.InitPhrases();
        startMomePhrase = "mp-139";
        randFinalPhrases = ["gf-2", "gf-3", "gf-4"];
    }

    public override void SetItemsInFurniture() => FillFurniture(static _ => (8, -801), static _ => 8);
}
