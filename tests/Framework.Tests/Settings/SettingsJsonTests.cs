/*
 * Checks that DataAssetJson fills VornSettingsData with the same public field values as
 * System.Text.Json does by reflection, for the content folder's ProjectSettings.json, a partial
 * object and an empty one.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine.Assets;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Settings;

public class SettingsJsonTests : FrameworkTest
{
    private static readonly JsonSerializerOptions ByReflection = new() { IncludeFields = true };

    public static TheoryData<string> Files => new()
    {
        File.ReadAllText(Path.Combine(Content.Root, "ProjectSettings.json")),
        """{ "first_scene_name": "Map", "audio_groups": [{ "volume_multiplier": 0.25 }], "available_languages": [], "custom_global_assets_version": 0 }""",
        "{}",
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_record_reader_fills_every_field_as_the_serializer_did(string json)
    {
        // Runs the static constructor of VornSettings if it has not run yet, so what it sets up is
        // in place before the read.
        RuntimeHelpers.RunClassConstructor(typeof(VornSettings).TypeHandle);
        var read = (VornSettingsData)DataAssetJson.Read(json, typeof(VornSettingsData))!;
        var reflected = JsonSerializer.Deserialize<VornSettingsData>(json, ByReflection)!;

        foreach (var field in typeof(VornSettingsData).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // Both sides are compared as JSON text, so arrays and nested objects match by content
            // and not by reference.
            var expected = JsonSerializer.Serialize(field.GetValue(reflected), field.FieldType, ByReflection);
            Assert.Equal((field.Name, expected), (field.Name, JsonSerializer.Serialize(field.GetValue(read), field.FieldType, ByReflection)));
        }
    }
}
