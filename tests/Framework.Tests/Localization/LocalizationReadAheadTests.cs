/*
 * Checks that start-up uses clips read ahead of time. The files are deleted once they are read, so
 * a shared or English clip found after start-up must come from memory. The Russian ones must be
 * dropped, so a new load of that folder no longer finds "privet".
 */
using Engine.Assets;
using Engine.Audio;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Localization;

public class LocalizationReadAheadTests : LocalizationTest
{
    [Fact]
    public async Task The_start_takes_the_clips_made_ahead_for_its_language_and_drops_those_of_another()
    {
        LocalizationResources.ReadAhead();
        // Awaiting the same folders makes sure the reads have ended before the files go.
        await Content.ReadAhead<AudioClip>(LocalizationResources.nonlanguage_path);
        await Content.ReadAhead<AudioClip>(LocalizationResources.multilanguage_path + "English/");
        await Content.ReadAhead<AudioClip>(LocalizationResources.multilanguage_path + "Russian/");
        File.Delete(Path.Combine(ContentFolder, "Sounds/NonLanguage/whoosh.wav"));
        File.Delete(Path.Combine(ContentFolder, "Sounds/MultiLanguage/English/Welcome.wav"));
        File.Delete(Path.Combine(ContentFolder, "Sounds/MultiLanguage/Russian/privet.wav"));

        StartIn("InitScene");
        Host.Step();

        Assert.Equal(Languages.Language.English, Storage.loaded_lang);
        Assert.True(Storage.TryGetSoundNonLang("whoosh", out _));
        Assert.True(Storage.TryGetSoundLang("welcome", out _));
        Assert.DoesNotContain(Content.LoadAll<AudioClip>(LocalizationResources.multilanguage_path + "Russian/"), c => c.Name == "privet");
    }
}
