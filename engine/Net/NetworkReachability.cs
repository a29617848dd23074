namespace Engine.Net;

/// <summary>How the device reaches the network; the numbers are part of the game's contract.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
