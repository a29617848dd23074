namespace Engine.Animation;

/// <summary>
/// Where a layer is: its state, how far through the clip (normalised: 1 is one full play; a looping clip
/// goes on to 2, 3 …, a clip that holds its last frame too), the clip's length in seconds and the speed.
/// An empty layer answers an id of 0 and an empty name.
/// </summary>
public readonly record struct StateInfo(int NameId, string Name, float NormalizedTime, float Length, float Speed, bool Loops)
{
    public static readonly StateInfo None = new(0, string.Empty, 0f, 0f, 0f, false);

    public bool IsName(string name) => NameId == AnimationIds.Of(name);
}
