using Engine.Core;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn;

/// <summary>Small helpers of the café's code: a clear colour, tween and skeleton shortcuts, random picks without repeats.</summary>
public static class CustomUtils
{
    public static readonly Color COLOR_TRANSPARENT = new(1f, 1f, 1f, 0f);

    /// <summary>Kills a live tween, completing it first when asked; anything else is left alone.</summary>
    public static void KillTween(Tween? tween, bool complete)
    {
        if (tween is { IsActive: true } live)
            live.Kill(complete);
    }

    /// <summary>
    /// Plays <paramref name="clip1"/> on track 0 (looped unless <paramref name="clip2"/> follows it, looped); with
    /// <paramref name="delay"/> it first waits a random time from <paramref name="from"/> to <paramref name="to"/> seconds of real time.
    /// </summary>
    public static void SetSkeletonAnimation(SkeletonAnimator? anim, string clip1, string clip2, bool delay, float from, float to)
    {
        if (anim is null)
        {
            Log.Warning("SetAnimation: Anim is null");
            return;
        }

        anim.Initialize(false);
        if (delay)
        {
            DelayedCallHandler.DelayedCall(() => SetSkeletonAnimation(anim, clip1, clip2, false, from, to), GameRandom.Range(from, to));
            return;
        }

        if (string.IsNullOrEmpty(clip1))
            return;
        var loopFirst = string.IsNullOrEmpty(clip2);
        anim.State.SetAnimation(0, clip1, loopFirst);
        if (!loopFirst)
            anim.State.AddAnimation(0, clip2, true, 0f);
    }

    public static T[] GetRandomElements<T>(T[] array, int count) => GetRandomElements(new List<T>(array), count).ToArray();

    public static T[] GetRandomElementsArray<T>(List<T> list, int count) => GetRandomElements(list, count).ToArray();

    /// <summary><paramref name="count"/> elements drawn without repeats, in the order drawn.</summary>
    public static List<T> GetRandomElements<T>(List<T> list, int count)
    {
        if (count < 0 || count > list.Count)
            throw new ArgumentOutOfRangeException(nameof(count), count, "CustomUtils.GetRandomElements | count outside 0..list.Count | list.Count = " + list.Count);
        var pool = new List<T>(list);
        var drawn = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var index = GameRandom.Range(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return drawn;
    }
}
