namespace Game.Scripts.Tovel;

public sealed partial class BackgroundSound
{
    /// <summary>The background a scene asks for.</summary>
    public enum Sound
    {
        None = 0,
        BackgroundMusic = 1,
    }
}
