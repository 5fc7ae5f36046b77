/*
 * Checks how the system language is worked out from locale variables and that the captured device
 * facts are filled in.
 */
namespace Engine.Tests.Platform;

using Engine.Platform;

public class DeviceInfoTests
{
    /// <summary>
    /// Tried in order: LC_ALL, LC_MESSAGES, LANG, the culture, then en. Null, empty, C and POSIX
    /// name no language and are passed over; encoding and modifier are cut off, so es_ES@euro gives
    /// es-ES.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", "en-US", "fr-FR")]
    [InlineData(null, "", "pt_BR.UTF-8", "en-US", "pt-BR")]
    [InlineData("", "es_ES@euro", "en_US.UTF-8", "", "es-ES")]
    [InlineData("C", "POSIX", "C.UTF-8", "it-IT", "it-IT")]
    [InlineData(null, null, null, "", "en")]
    [InlineData(null, null, "ja_JP", "", "ja-JP")]
    public void TheSystemLanguageComesFromTheFirstLocaleVariableThatNamesOne(
        string? lcAll, string? lcMessages, string? lang, string culture, string expected)
    {
        Assert.Equal(expected, DeviceInfo.ResolveLanguage(lcAll, lcMessages, lang, culture));
    }

    [Fact]
    public void TheFactsAreThere()
    {
        DeviceInfo.Capture();

        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.Model));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.OsDescription));
        Assert.Equal(2, DeviceInfo.LanguageCode.Length);
    }
}
