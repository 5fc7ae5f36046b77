/*
 * Checks the text of the support mail and the mailto link that carries it. Body is given a fixed
 * device report and line separator, so the result can be compared exactly, while Link is tested
 * with text full of characters that have a meaning in a URL.
 */
using Cribbage.App;

namespace Cribbage.Tests.App.Startup;

public class SupportMailTests
{
    private static readonly DeviceReport Report = new("Linux 6.1", "ThinkPad", 1080, 1920, "English", "1.2.7");

    [Fact]
    public void BodyIsFiveEmptyLinesTheNoticeAndOneReportItemPerLine()
    {
        Assert.Equal(
            "\n\n\n\n\nPlease don't delete the important info below!\n" +
            "System Vecsion:Linux 6.1\nModel:ThinkPad\nScreen:1080x1920\nLanguage:English\nApp Version:1.2.7\n",
            SupportMail.Body(Report, "\n"));
    }

    [Fact]
    public void LinkEncodesSubjectAndBodySoNothingEndsAFieldEarly()
    {
        var link = SupportMail.Link("help+cards@example.com", "A & B?", "x=1&cc=evil@example.com\nline 2 100%");

        Assert.Equal(
            "mailto:help%2Bcards@example.com?subject=A%20%26%20B%3F&body=x%3D1%26cc%3Devil%40example.com%0D%0Aline%202%20100%25",
            link);
        // Parsing the link again proves the escaping: the ampersands inside the subject and body
        // are encoded as %26, so splitting at & gives just the two real fields. Line feeds in the
        // body become %0D%0A.
        var parsed = new Uri(link);
        Assert.Equal("mailto", parsed.Scheme);
        Assert.Equal(2, parsed.Query.Split('&').Length);
    }
}
