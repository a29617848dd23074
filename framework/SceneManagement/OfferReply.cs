namespace Vorn;

/// <summary>What a scene offer answers when a transition asks it.</summary>
public enum OfferReply
{
    /// <summary>Let the transition pass.</summary>
    Skipped = 0,

    /// <summary>The transition now goes to the offer's own scene.</summary>
    ShownNoAds = 1,

    /// <summary>Hold the transition until no full-screen ad is visible.</summary>
    ShowWithAds = 2,
}
