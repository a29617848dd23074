using Morvek.Recipes;

namespace Supermarket;

/// <summary>The boy in the shop: a pirate who grabs goods at random, or a helper who grabs list goods near the checkout.</summary>
public sealed class Wobbo : Character
{
    /// <summary>The pirate's and the helper's clothes, worn together over his own.</summary>
    public string[] _skinBad = ["wobbo/base", "wobbo/suit/orig", "pirate"];
    public string[] _skinGood = ["wobbo/base", "wobbo/suit/orig", "helper"];

    /// <summary>The goods the helper grabs, in order.</summary>
    public readonly List<Goods> wobboTaskList = new(5);

    public bool IsBadBoy { get; set; }

    public void BadSkin() => Dress(_skinBad);

    public void GoodSkin() => Dress(_skinGood);

    /// <summary>Dressed for his role when shopping starts.</summary>
    public void DressForRole()
    {
        if (IsBadBoy)
            BadSkin();
        else
            GoodSkin();
    }

    private void Dress(string[] skins)
    {
        if (_skeleton is not null && _skeleton.IsValid)
            FigurePiece.Dress(_skeleton.Skeleton, skins);
    }
}
