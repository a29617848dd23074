/// <summary>Marks a text field holding a voice clip's id, chosen from the Russian voice clips in <see cref="path"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VornSound : Attribute
{
    public static readonly string path = "Assets/BundlesStorage/BundleResources/MultiLanguage/Russian/";
}
