/*
 * Checks which texts UrlOpener hands to its handler, and that a refused text or a throwing handler
 * ends in a logged warning.
 */
namespace Engine.Tests.Platform;

using Engine.Platform;

public class UrlOpenerTests : EngineTest
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:support@example.org?subject=Cribbage%20Support&body=a%0Ab", true)]
    [InlineData("https://example.org/a b; rm -rf ~", true)]
    [InlineData("--help", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteUrlsAreOpenedAndEachAsItStands(string url, bool opened)
    {
        UrlOpener.Open(url);

        // An accepted URL must arrive as one unchanged string, spaces and semicolon included; a
        // refused one opens nothing.
        Assert.Equal(opened ? [url] : [], Host.OpenedUrls);
        Assert.Equal(!opened, Host.LogEntries.Any(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void AFailingHandlerIsAWarningNotACrash()
    {
        // Replaces the recording handler, so the exception comes from inside Open.
        UrlOpener.Use(_ => throw new System.ComponentModel.Win32Exception("no handler"));

        UrlOpener.Open("https://example.org");

        Assert.Contains(Host.LogEntries, e => e.Level == LogLevel.Warning && e.Message.Contains("no handler"));
    }
}
