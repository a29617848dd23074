/*
 * Checks how POSIX locale names become English language names, and which environment variable
 * decides the device language. The second test changes variables of the whole process, so it saves
 * them first and puts them back afterwards.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class AppInfoTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_CN", "ChineseSimplified")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("hr_HR.UTF-8", "SerboCroatian")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    public void Locale_names_become_language_names(string locale, string? language)
    {
        Assert.Equal(language, LocaleNames.EnglishNameOf(locale));
    }

    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "Russian")]
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "ru_RU.UTF-8", "German")]
    [InlineData("", "fr_FR.UTF-8", "ru_RU.UTF-8", "French")]
    [InlineData("C", null, "ru_RU.UTF-8", "Unknown")]
    [InlineData(null, "POSIX", "ru_RU.UTF-8", "Unknown")]
    [InlineData(null, null, "xx_YY", "Unknown")]
    [InlineData(null, null, null, "Unknown")]
    public void The_first_locale_variable_that_is_set_decides_the_device_language(string? all, string? messages, string? lang, string language)
    {
        // Listed in order of precedence. An empty LC_ALL counts as unset, so French wins in that
        // row, but "C" counts as set and yields Unknown instead of falling through to LANG.
        string[] names = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var saved = names.Select(Environment.GetEnvironmentVariable).ToArray();
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", all);
            Environment.SetEnvironmentVariable("LC_MESSAGES", messages);
            Environment.SetEnvironmentVariable("LANG", lang);

            Assert.Equal(language, AppInfo.LanguageFromEnvironment());
        }
        finally
        {
            // Setting a variable to null removes it, so one that was absent before is absent
            // again.
            for (var i = 0; i < names.Length; i++)
                Environment.SetEnvironmentVariable(names[i], saved[i]);
        }
    }
}
