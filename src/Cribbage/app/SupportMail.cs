using System.Text;

namespace Cribbage.App;

/// <summary>The support mail: its body with the device report, and the mailto link that opens it.</summary>
public static class SupportMail
{
    public const string Subject = "Cribbage Support";

    /// <summary>Five empty lines for the player's message, the notice, then one report item per line.</summary>
    public static string Body(DeviceReport report, string lineBreak)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < 5; i++)
        {
            sb.Append(lineBreak);
        }

        sb.Append("Please don't delete the important info below!").Append(lineBreak)
            .Append("System Vecsion:").Append(report.Os).Append(lineBreak)
            .Append("Model:").Append(report.Model).Append(lineBreak)
            .Append("Screen:").Append($"{report.ScreenWidth}x{report.ScreenHeight}").Append(lineBreak)
            .Append($"Language:{report.Language}").Append(lineBreak)
            .Append("App Version:").Append(report.AppVersion).Append(lineBreak);
        return sb.ToString();
    }

    /// <summary>
    /// The mailto link (RFC 6068): address, subject and body percent-encoded, every line break of the
    /// body as %0D%0A, so nothing in them can end a field or start another.
    /// </summary>
    public static string Link(string toEmail, string title, string text)
    {
        var at = toEmail.LastIndexOf('@');
        var address = at < 0
            ? Uri.EscapeDataString(toEmail)
            : Uri.EscapeDataString(toEmail[..at]) + "@" + Uri.EscapeDataString(toEmail[(at + 1)..]);
        var body = text.ReplaceLineEndings("\r\n");
        return $"mailto:{address}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(body)}";
    }
}
