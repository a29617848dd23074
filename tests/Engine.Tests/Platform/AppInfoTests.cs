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
}
