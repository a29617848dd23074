using System.Globalization;
using System.Reflection;
using Engine.Assets;
using Engine.Platform;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// The project settings record every service reads, shipped as the data asset "ProjectSettings".
/// A field missing from the asset keeps the default given here.
/// </summary>
public class VornSettingsData : DataAsset
{
    /// <summary>Marks a content version that was never set.</summary>
    public const uint UnsetAssetsVersion = uint.MaxValue;

    public string android_policy_url = ProjectPages.PrivacyPolicyAndroid;
    public string ios_policy_url = ProjectPages.PrivacyPolicyIos;
    public string android_terms_url = ProjectPages.TermsOfUseAndroid;
    public string ios_terms_url = ProjectPages.TermsOfUseIos;
    public string android_store_url = StoreAddresses.AndroidAppPage;
    public string android_store_root_url = StoreAddresses.AndroidRoot;
    public string ios_store_url = StoreAddresses.IosStore;
    public string ios_lookup_url = StoreAddresses.IosLookup;
    public string ios_dynamic_link_url = StoreAddresses.IosDynamicLink;
    public string click_btn_sound = "Button - Click";
    public bool audio_controller_debug;
    public Languages.Language audio_standard_lang = Languages.Language.Russian;
    public AudioGroupSettings[] audio_groups =
    [
        new(false, false, 0.8f),
        new(false, false, 1.0f),
        new(true, true, 0.3f),
    ];
    public bool scene_loader_debug;
    public float transition_duration = 0.5f;
    public string first_scene_name = "MainMenu";
    public string video_player_scene_name = "VideoPlayer";
    public string splash_video_path = string.Empty;
    public TransitionMethod transition_method = TransitionMethod.Tween;
    public Languages.Language[] available_languages = [Languages.Language.English, Languages.Language.Russian];
    public Languages.Language[] localized_local_storage = [];
    public TextFormat locale_text_format = TextFormat.none;
    public PathInfo localized_text_path = new("LanguageText/Text", string.Empty);
    public bool asset_bundle_storage_enabled;
    public string global_bundle_storage_path = string.Empty;
    public uint custom_global_assets_version = UnsetAssetsVersion;
    public PathInfo[] asssetbundle_pathes = [];
    public bool experimental_logic;
    public bool portrait_orientation_only;
    public bool static_awake_initialization = true;

    /// <summary>The code the hidden developer menu's gate asks for; a setting, so no build carries it in code.</summary>
    public string developer_menu_pin = "9738";

    /// <summary>The content version: the custom one when set, 1 when unset, the application version's digits for 0.</summary>
    public uint global_assets_version => custom_global_assets_version switch
    {
        UnsetAssetsVersion => 1,
        0 => VersionNumber.Of(AppInfo.Version),
        _ => custom_global_assets_version,
    };

    /// <summary>The content version as a folder name; empty while the version is unset.</summary>
    public string global_assets_version_folder =>
        custom_global_assets_version == UnsetAssetsVersion ? string.Empty : global_assets_version.ToString(CultureInfo.InvariantCulture);

    /// <summary>A null written into the asset by hand takes the default, so no service meets a missing value.</summary>
    protected override void OnLoaded()
    {
        VornSettingsData? defaults = null;
        foreach (var field in typeof(VornSettingsData).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType || field.GetValue(this) is not null)
                continue;
            defaults ??= new VornSettingsData();
            field.SetValue(this, field.GetValue(defaults));
        }
    }
}
