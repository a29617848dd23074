namespace Vorn_Tutorials;

/// <summary>The clip name of every finger animation, made once, so asking for a clip builds no string.</summary>
internal static class FingerClipNames
{
    private static readonly string[] Names = Enum.GetNames<FingerAnimations>();

    public static string Of(FingerAnimations anim) => Names[(int)anim];
}
