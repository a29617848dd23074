namespace Vorn;

/// <summary>The project's own pages that the settings link to; placeholders until the project's site exists.</summary>
public static class ProjectPages
{
    public const string Site = "https://wobbo-town.example/";
    public const string PrivacyPolicyAndroid = "https://wobbo-town.example/privacy-policy/android";
    public const string PrivacyPolicyIos = "https://wobbo-town.example/privacy-policy/ios";
    public const string TermsOfUseAndroid = "https://wobbo-town.example/terms-of-use/android";
    public const string TermsOfUseIos = "https://wobbo-town.example/terms-of-use/ios";
}
