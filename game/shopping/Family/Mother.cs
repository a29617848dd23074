namespace Supermarket;

/// <summary>Mum, who walks with the family and hands out the list.</summary>
public sealed class Mother : Character
{
}
