/// <summary>The furniture piece of every put-away scene.</summary>
public sealed class FurnitureKitchenHomeController : AFurnitureController
{
}
