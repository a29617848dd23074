using Engine.Core;

/// <summary>The end of a trip offers the way home after the very first game and the park after every later one.</summary>
public sealed class CheckFirstGame : Component
{
    public SceneObject? ButtonHome;
    public SceneObject? ButtonRides;

    protected override void OnCreate()
    {
        var count = ProjectInformation.CountOfOpenGame;
        Log.Info("count progress on this lvl = " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ButtonHome?.SetActive(count == 1);
        ButtonRides?.SetActive(count != 1);
    }

    public void TurnOff()
    {
        ButtonHome?.SetActive(false);
        ButtonRides?.SetActive(false);
    }
}
