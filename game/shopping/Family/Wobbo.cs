using System.Globalization;
using Engine.Core;
using Engine.Tweens;
using Morvek.Recipes;
using Vorn.Audio;

namespace Supermarket;

/// <summary>
/// The boy in the trolley: a pirate who grabs a good now and then as the shelves pass, or a helper who grabs the list
/// goods on the last shelves before the checkout. Hippo answers every grab.
/// </summary>
public sealed class Wobbo : Character
{
    public const string SitAnimation = "idel sidya";

    /// <summary>How near the boy a good must pass for his grab, in world units along the row.</summary>
    public const float ReachX = 0.5f;

    private const float HopTime = 0.4f;

    public static event Action? onWobboPirateTakeWrongGoods;
    public static event Action? onWobboHelperTakeRightGoods;

    public event Action? OnWobboCreatedList;

    /// <summary>The pirate's and the helper's clothes, worn together over his own.</summary>
    public string[] _skinBad = ["wobbo/base", "wobbo/suit/orig", "pirate"];
    public string[] _skinGood = ["wobbo/base", "wobbo/suit/orig", "helper"];

    /// <summary>Positions in the shop's shelf list from which the pirate grabs one good each.</summary>
    public int[] wobboTaskIndex = [3, 7, 10, 12, 15];

    /// <summary>The goods to grab, in order.</summary>
    public readonly List<Goods> wobboTaskList = new(5);

    static Wobbo() => WorldState.Resetting += () =>
    {
        onWobboPirateTakeWrongGoods = null;
        onWobboHelperTakeRightGoods = null;
    };

    public bool IsBadBoy { get; set; }

    protected override void OnStart()
    {
        SetAnimationOthersFamily_SkeletonData(_skeleton, SitAnimation, true, 0);
        BadSkin();
    }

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

    /// <summary>The pirate picks one good from each of his shelves; the helper's list fills from the extra shelves after.</summary>
    public override void CreateList(List<Goods> taskGoods, List<ShelfController> shelves)
    {
        foreach (var position in wobboTaskIndex)
        {
            // A shelf that is missing or bare there is passed over rather than stopping the trip.
            if (position < 0 || position >= shelves.Count)
                continue;
            var goods = shelves[position].goodsOnShelf;
            if (goods.Count == 0)
                continue;
            var good = goods[GameRandom.Range(0, goods.Count)];
            if (IsBadBoy)
                wobboTaskList.Add(good);
        }

        OnWobboCreatedList?.Invoke();
    }

    /// <summary>Every frame of the run: the first good of the list is grabbed as it passes the boy.</summary>
    public override void Process()
    {
        if (wobboTaskList.Count == 0)
            return;
        var good = wobboTaskList[0];
        if (!IsAlive(good) || Taken(good))
        {
            wobboTaskList.RemoveAt(0);
            return;
        }

        if (MathF.Abs(good.Transform.Position.X - Transform.Position.X) >= ReachX)
            return;
        if (IsBadBoy)
            onWobboPirateTakeWrongGoods?.Invoke();
        else
            onWobboHelperTakeRightGoods?.Invoke();
        Jump();
        AudioController.PlaySound(LaughName(), StreamGroup.FX);
        var goodY = good.Transform.Position.Y;
        good.TouchAction(Characters.Wobbo);
        Transform.TweenPositionY(goodY, HopTime).OnComplete(() =>
            Transform.TweenLocalPositionY(0f, HopTime).OnComplete(() => SetAnimationOthersFamily_SkeletonData(_skeleton, SitAnimation, true, 0)));
        wobboTaskList.RemoveAt(0);
    }

    public override void Joy()
    {
        base.Joy();
        AudioController.PlaySound(LaughName(), StreamGroup.VOICE).Pitch(GameRandom.Range(0.95f, 1.05f));
    }

    /// <summary>A good the child took meanwhile is already on its way to the trolley or in it; grabbing it again would show it twice.</summary>
    private static bool Taken(Goods good)
    {
        var shop = PlaygroundController.Instance;
        var trolley = TrolleyController.Instance;
        return (shop is not null && shop.animatedObjects.Contains(good)) || (trolley is not null && trolley.goodsInTrolley.Contains(good));
    }

    private static string LaughName() => "laught_G_" + GameRandom.Range(1, 5).ToString(CultureInfo.InvariantCulture);

    private void Dress(string[] skins)
    {
        if (_skeleton is not null && _skeleton.IsValid)
            FigurePiece.Dress(_skeleton.Skeleton, skins);
    }
}
