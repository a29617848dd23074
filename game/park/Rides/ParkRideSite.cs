using Engine.Core;
using Morvek;

namespace Carousel_v2;

/// <summary>
/// Where a ride stands in the park hub and what it shares with the others: its parent on the street, the x of its
/// middle, the height the street's grass starts at, the height the riders' feet stand on, the outfit bar and the
/// pause button that moves aside while a ride is current.
/// </summary>
public sealed record ParkRideSite(Attraction Ride, Transform Street, float X, float Grass, float Feet, OutfitProgressManager? Progress, SetButtonAnchor? PauseButton);
