/*
 * Runs Program.Main in-process with bad input and checks the exit code and the error text. The
 * usage text is expected only when parsing fails; an unknown scene also ends with 2 but without
 * it.
 */
namespace Engine.Tests.Desktop;

using Cribbage.Desktop;

public class ProgramTests
{
    [Theory]
    [InlineData(2, true, "unknown option \"--bogus\"", "--bogus")]
    [InlineData(2, true, "--flow is 24 or 25", "--flow", "7")]
    [InlineData(2, false, "there is no scene \"Nowhere\"", "--scene", "Nowhere")]
    [InlineData(1, false, "cannot use the data folder /proc/no-such-place", "--data-dir", "/proc/no-such-place")]
    public void BadInputEndsWithAMessageAndAnExitCodeNotACrash(int exitCode, bool showsUsage, string message, params string[] args)
    {
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error is shared by the whole process, so the finally block must restore it even
        // when the assertion fails.
        Console.SetError(error);
        try
        {
            Assert.Equal(exitCode, Program.Main(args));
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Contains(message, error.ToString());
        Assert.Equal(showsUsage, error.ToString().Contains("usage:"));
    }
}
