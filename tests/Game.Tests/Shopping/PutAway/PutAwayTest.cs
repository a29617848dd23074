using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Support;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Shopping.PutAway;

/// <summary>A put-away scene over the repository's content, opened with the goods the test bought (or none), its voice lines watched frame by frame.</summary>
public abstract class PutAwayTest : ShellTest
{
    protected PutAwayTest()
    {
        UseRepositoryContent();
        PurchasedProductsSaver.ClearItems();
        ALayoutSceneController.startPlay += CountStart;
    }

    protected int StartPlayCount { get; private set; }

    protected static ALayoutSceneController Controller => PutAwayPlay.Controller;

    public override void Dispose()
    {
        ALayoutSceneController.startPlay -= CountStart;
        PurchasedProductsSaver.ClearItems();
        base.Dispose();
    }

    /// <summary>The shop's catalogue goods of these names put in the record, as a trip there would.</summary>
    protected static void Bought(string catalogue, params string[] goods)
    {
        var shelves = Content.Load<MarketShelves>(MarketShelves.Folder + catalogue)!.GetListShelves();
        foreach (var name in goods)
        {
            var shelf = shelves.First(s => s.goodsSpritesList.Exists(g => g.Name == name));
            PurchasedProductsSaver.purchasedProducts.Add(new ItemTypes(shelf.goodsSpritesList.First(g => g.Name == name), shelf.type));
        }
    }

    /// <summary>Opens the scene and waits until every bought good has landed in its panel slot.</summary>
    protected void Open(Scenes scene, int seed = 7)
    {
        GameRandom.Seed(seed);
        Boot(scene.ToString());
        Host.StepUntil(() => Active == scene.ToString() && EngineObject.FindFirst<ALayoutSceneController>() is not null);
        Host.StepUntil(() => PutAwayPlay.PanelGoods().Count > 0 && PutAwayPlay.PanelGoods().Count == Controller.maxItemsPlasedCount && PutAwayPlay.PanelGoods().TrueForAll(PutAwayPlay.InSlot), 60 * 20, "every good is in its panel slot");
    }

    /// <summary>A tap on the floor cuts the intro short; waits until play has begun and the doors take taps.</summary>
    protected void SkipIntro()
    {
        Host.Tap(new Vector3(0.5f, -4.9f, 0f));
        Host.StepUntil(() => StartPlayCount > 0, 60 * 10, "the family has gone out and play begins");
        Host.StepSeconds(0.3f);
    }

    /// <summary>Steps for the seconds and notes each moment the line started, in seconds from now.</summary>
    protected List<float> LineStarts(string line, float seconds)
    {
        var starts = new List<float>();
        var was = Saying(line);
        var frames = (int)MathF.Ceiling(seconds / Host.FrameDelta);
        for (var i = 1; i <= frames; i++)
        {
            Host.Step();
            var now = Saying(line);
            if (now && !was)
                starts.Add(i * Host.FrameDelta);
            was = now;
        }

        return starts;
    }

    protected static bool Saying(string line) => SilentSounds.Playing(StreamGroup.VOICE, line) > 0;

    protected static float Seconds(string line) => Content.Load<Engine.Audio.AudioClip>("Sounds/MultiLanguage/English/" + line)!.Length;

    private void CountStart() => StartPlayCount++;
}
