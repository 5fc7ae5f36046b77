/*
 * Pins the command line of the desktop program at the parser, without starting the program. Good
 * arguments become a DesktopOptions value, and bad ones raise an ArgumentException whose message
 * is compared word for word, so rewording a message means changing its case here.
 */
namespace Engine.Tests.Desktop;

using Cribbage.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var options = DesktopOptions.Parse(
            ["--data-dir", "/tmp/d", "--screenshot", "s.png", "--exit-after", "2.5", "--stats", "--flow", "25", "--scene", "gallery", "--size", "1080x1920"]);

        Assert.Equal(
            new DesktopOptions { DataDir = "/tmp/d", Screenshot = "s.png", ExitAfter = 2.5, Stats = true, Flow = 25, Scene = "gallery", Size = (1080, 1920) },
            options);
        // An empty command line must equal a plain new instance, so the defaults live in the type
        // itself.
        Assert.Equal(new DesktopOptions(), DesktopOptions.Parse([]));
    }

    /// <summary>
    /// The first value is the expected message and the rest are gathered into args. NaN has its own
    /// case because each ordered comparison with it is false, so a check for "zero or less" alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--bogus\"", "--bogus")]
    [InlineData("unknown option \"stray\"", "stray")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--scene needs a value", "--scene", "")]
    [InlineData("--exit-after needs a positive number of seconds, not \"soon\"", "--exit-after", "soon")]
    [InlineData("--exit-after needs a positive number of seconds, not \"-1\"", "--exit-after", "-1")]
    [InlineData("--exit-after needs a positive number of seconds, not \"NaN\"", "--exit-after", "NaN")]
    [InlineData("--flow is 24 or 25, not \"26\"", "--flow", "26")]
    [InlineData("--size is WIDTHxHEIGHT in pixels (100 to 8192 each), not \"1080\"", "--size", "1080")]
    [InlineData("--size is WIDTHxHEIGHT in pixels (100 to 8192 each), not \"-5x900\"", "--size", "-5x900")]
    [InlineData("--size is WIDTHxHEIGHT in pixels (100 to 8192 each), not \"99999x900\"", "--size", "99999x900")]
    public void AWrongCommandLineSaysWhatIsWrong(string message, params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));

        Assert.Equal(message, error.Message);
    }
}
