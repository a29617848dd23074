namespace Supermarket;

/// <summary>Dad, who pushes the trolley through the shop.</summary>
public sealed class Father : Character
{
}
