using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Vorn.Audio;

/// <summary>
/// A result paper, Hippo's or the boy's: it slides in and shows the goods its owner put into the trolley one by one,
/// each with a tick when it was on Mum's list and a cross when not, while Mum praises or comments; then it hands back
/// to the shop.
/// </summary>
public sealed class ResulttList : Component
{
    public const string FoundVoicePrefix = "mp_add_1";
    public const string WrongSound = "buublePop";
    public const string HippoEmptyVoice = "mp_add_16";
    public const string WobboEmptyVoice = "mp_add_17";
    public const string HippoFoundVoice = "mp_add_9";
    public const string WobboFoundVoice = "mp_add_10";

    private const float GrowTime = 0.4f;
    private static readonly Vector3 MarkShown = new(1f, 1f, 0f);
    private static readonly Vector3 PictureShown = new(2f, 2f, 0f);

    public Characters _player;
    public float posX;
    public Transform? setPointsOb;
    public Transform? setPointsVal;

    /// <summary>The marks by result: entry 0 the cross, entry 1 the tick.</summary>
    public Sprite[] spritesVal = [];

    /// <summary>The places of the boy's pirate look on his paper, and the pictures that go there.</summary>
    public SpriteRenderer[] skinsElements = [];
    public Sprite[] skins = [];

    [NonSerialized] public float startPosX;
    [NonSerialized] public readonly List<SpriteRenderer> setOb = new(6);
    [NonSerialized] public readonly List<SpriteRenderer> setVal = new(6);

    protected override void OnStart()
    {
        startPosX = Transform.Position.X;
        if (setPointsOb is null || setPointsVal is null)
            return;
        for (var i = 0; i < setPointsOb.ChildCount && i < setPointsVal.ChildCount; i++)
        {
            var picture = setPointsOb.GetChild(i).GetComponent<SpriteRenderer>();
            var mark = setPointsVal.GetChild(i).GetComponent<SpriteRenderer>();
            if (picture is null || mark is null)
                continue;
            setOb.Add(picture);
            setVal.Add(mark);
            picture.Transform.LocalScale = Vector3.Zero;
            mark.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Tweens of this shop's objects only: framework panels and the loading display keep theirs.</summary>
    protected override void OnDestroy() => SceneTweens.KillIn(SceneObject.Scene);

    public void ShowResult(List<Sprite> goods, List<int> values, Characters owner) => StartRoutine(ShowResultine(goods, values, owner));

    public IEnumerator ShowResultine(List<Sprite> goods, List<int> values, Characters owner)
    {
        var shop = PlaygroundController.Instance;
        if (goods.Count == 0)
        {
            if (owner == Characters.Hippo)
            {
                yield return new WaitSeconds(2f);
                yield return AudioController.PlaySound(HippoEmptyVoice, StreamGroup.VOICE);
                shop?.ContinueResult();
            }
            else if (_player == Characters.Wobbo)
            {
                yield return AudioController.PlaySound(WobboEmptyVoice, StreamGroup.VOICE);
                shop?.MomEndSays();
            }

            yield break;
        }

        yield return Transform.TweenPositionX(posX, 0.5f).SetEase(Easing.Linear);
        AudioController.Release(StreamGroup.VOICE);
        yield return AudioController.PlaySound(OpeningVoice(values), StreamGroup.VOICE);
        var found = 0;
        for (var i = 0; i < goods.Count && i < setOb.Count; i++)
        {
            var listed = values[i] == 1;
            setOb[i].Sprite = goods[i];
            if (spritesVal.Length > values[i])
                setVal[i].Sprite = spritesVal[values[i]];
            setVal[i].Transform.TweenScale(MarkShown, GrowTime);
            yield return setOb[i].Transform.TweenScale(PictureShown, GrowTime);
            if (listed)
                yield return AudioController.PlaySound(FoundVoicePrefix + (++found).ToString(CultureInfo.InvariantCulture), StreamGroup.VOICE);
            else
                AudioController.PlaySound(WrongSound, StreamGroup.FX);
        }

        yield return new WaitSeconds(0.5f);
        if (owner == Characters.Hippo)
            shop?.ContinueResult();
        else
            shop?.MomEndSays();
    }

    /// <summary>Back out of the way, then hidden.</summary>
    public void HideList() => Transform.TweenPositionX(startPosX, 0.5f).SetEase(Easing.Linear).OnComplete(() => SceneObject.SetActive(false));

    /// <summary>The boy's paper shows his pirate look while he plays the pirate.</summary>
    public void ShowList()
    {
        var boy = PlaygroundController.Instance?.wobbo;
        if (_player != Characters.Wobbo || boy is not { IsBadBoy: true })
            return;
        for (var i = 0; i < skinsElements.Length && i < skins.Length; i++)
            skinsElements[i].Sprite = skins[i];
    }

    private string OpeningVoice(List<int> values)
    {
        var anyListed = values.Contains(1);
        var boys = _player == Characters.Wobbo;
        return anyListed ? (boys ? WobboFoundVoice : HippoFoundVoice) : (boys ? WobboEmptyVoice : HippoEmptyVoice);
    }
}
