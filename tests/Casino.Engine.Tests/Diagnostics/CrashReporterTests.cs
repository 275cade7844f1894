/*
 * Checks the crash file that CrashReporter writes: its contents, how it is rolled over when full,
 * and when the user metadata is cleared. The reporter's path, size limit and metadata are static,
 * so the tests save and restore what they change. Each test writes below a temporary folder of its
 * own, which Dispose removes.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Diagnostics;

public sealed class CrashReporterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name keeps the tests' files apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-crash-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousPath = CrashReporter.FilePath;

    public void Dispose()
    {
        CrashReporter.FilePath = _previousPath;
        // Also clears the metadata, as the last test shows, so none of it reaches the next test.
        Runtime.Reset();
        // The metadata test writes no report, so the folder may not exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_report_holds_the_metadata_and_the_stack_and_reports_append()
    {
        // Neither the folder nor its logs subfolder exists yet; WriteReport has to create them.
        CrashReporter.FilePath = Path.Combine(_folder, "logs", "crash.log");
        CrashReporter.SetUserMetadata("Game Name:", "nyrablackjack");
        // The same key again replaces the value, so only the later name may appear in the report.
        // A null value below still prints its key, followed by nothing.
        CrashReporter.SetUserMetadata("Game Name:", "nyrastormhorn");
        CrashReporter.SetUserMetadata("Empty:", null);

        Assert.True(CrashReporter.WriteReport(Thrown()));
        Assert.True(CrashReporter.WriteReport(new InvalidOperationException("second")));

        var text = File.ReadAllText(CrashReporter.FilePath);
        Assert.Contains("Game Name: nyrastormhorn\nEmpty: \nSystem.InvalidOperationException: first", text);
        Assert.Contains(nameof(Thrown), text);
        // Splitting gives one piece more than there are headers, hence the subtraction.
        Assert.Equal(2, text.Split("=== Crash at ").Length - 1);
        Assert.DoesNotContain("nyrablackjack", text);
    }

    [Fact]
    public void A_full_log_moves_aside_and_keeps_one_earlier_generation()
    {
        var previousLimit = CrashReporter.MaxFileBytes;
        try
        {
            CrashReporter.FilePath = Path.Combine(_folder, "crash.log");
            // With a limit of one byte the file is full after any report. The second report moves
            // the first to ".1", and the third moves the second there over it, which leaves two
            // files.
            CrashReporter.MaxFileBytes = 1;
            Assert.True(CrashReporter.WriteReport(new InvalidOperationException("first")));
            Assert.True(CrashReporter.WriteReport(new InvalidOperationException("second")));
            Assert.True(CrashReporter.WriteReport(new InvalidOperationException("third")));

            Assert.Contains("third", File.ReadAllText(CrashReporter.FilePath));
            Assert.DoesNotContain("second", File.ReadAllText(CrashReporter.FilePath));
            Assert.Contains("second", File.ReadAllText(CrashReporter.FilePath + ".1"));
            Assert.Equal(2, Directory.GetFiles(_folder).Length);
        }
        finally
        {
            CrashReporter.MaxFileBytes = previousLimit;
        }
    }

    [Fact]
    public void A_runtime_reset_clears_the_metadata()
    {
        CrashReporter.SetUserMetadata("Game Name:", "nyrablackjack");
        Runtime.Reset();
        Assert.Empty(CrashReporter.Metadata);
    }

    /// <summary>
    /// Throws and catches because an exception that was only constructed has no stack trace, and
    /// the report is searched for this method's name.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("first");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
