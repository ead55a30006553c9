/*
 * Checks AnalyticsFile on a real folder: how it limits its size and what it does when it cannot
 * write. Both tests call StartCollecting before recording and then inspect the files or the log.
 */
using Pastimo.Platform.AppPlatform;

namespace Pastimo.Tests.Platform;

public class AnalyticsFileTests
{
    [Fact]
    public void Rotation_bounds_the_files_and_keeps_the_newest_events()
    {
        using var app = new Driver();
        // A line takes about 70 bytes, so 100 events are far more than two files of 500 bytes can
        // hold and older ones must go.
        var sink = new AnalyticsFile(maxFileBytes: 500);
        sink.StartCollecting();

        for (long number = 1; number <= 100; number++)
        {
            sink.Record("count", new EventParameter("n", number));
        }

        var files = new DirectoryInfo(app.Host.DataFolder).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, 500));
        Assert.Equal(
            """{"time":"2026-01-01T12:00:00Z","name":"count","parameters":{"n":100}}""",
            File.ReadLines(Path.Combine(app.Host.DataFolder, AnalyticsFile.FileName)).Last());
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_fail_the_caller_and_is_named_once()
    {
        using var app = new Driver();
        // A folder in the place of the file makes every write fail.
        Directory.CreateDirectory(Path.Combine(app.Host.DataFolder, AnalyticsFile.FileName));
        var sink = new AnalyticsFile();
        sink.StartCollecting();

        sink.Record("lost");
        sink.Record("lost too");

        Assert.Single(app.LogLines, line => line.Contains(AnalyticsFile.FileName, StringComparison.Ordinal));
        Assert.True(app.Logged("the first lost is \"lost\""));
    }
}
