/// <summary>A room of the home, where the home centre's things go away; when Mum is back the view settles a little higher.</summary>
public sealed class RoomController : SlidingPanelLayoutController
{
    public const float CameraY = 0.4f;

    public override void InitPhrases()
    {
        base.InitPhrases();
        startMomePhrase = "mp-203";
        randFinalPhrases = ["mp-144", "mp-145", "mp-146"];
        OnMomReturned += MoveCamera;
    }

    public override void SetItemsInFurniture() => FillFurniture(static _ => (5, -801), static _ => 5);

    private static void MoveCamera() => MoveCameraTo(CameraY);
}
