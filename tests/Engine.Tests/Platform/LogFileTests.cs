/*
 * Checks that an open log file receives what Log writes, and that opening the folder again moves
 * the last run's file to the previous name.
 */
namespace Engine.Tests.Platform;

using System.Text.RegularExpressions;
using Engine.Platform;

public class LogFileTests
{
    [Fact]
    public void EachRunWritesTimedLevelledLinesAndKeepsThePreviousRun()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        using (LogFile.Open(folder))
        {
            Log.Info("first run");
        }

        using (var second = LogFile.Open(folder))
        {
            Log.Warning("second run");
            Log.Error("broken", new InvalidOperationException("why"));
            // Read while the log is still open, so each entry must have reached the file by now.
            var lines = File.ReadAllLines(second.Path);

            Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Warning\] second run$"), lines[0]);
            // Skips the 23-character timestamp and its space.
            Assert.StartsWith("[Error] broken: System.InvalidOperationException: why", lines[1][24..]);
        }

        Log.Info("after the file was closed");
        Assert.Contains("[Info] first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        Assert.DoesNotContain("after", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Directory.Delete(folder, recursive: true);
    }
}
