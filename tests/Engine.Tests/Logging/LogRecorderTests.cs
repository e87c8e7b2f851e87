/*
 * Checks the recorder that lets tests fail on unforeseen error lines, and the text form of the
 * file sink. The recorder keeps each entry, and Expect ties one expectation to one matching line,
 * whether that line was written before or comes later. What stays unpaired on either side ends up
 * in FailureMessage.
 */
namespace Cindervale.Engine.Tests.Logging;

public class LogRecorderTests
{
    /// <summary>
    /// Numbers the frames from 1 in the order given, so the second line carries frame 2, a number
    /// the asserts rely on.
    /// </summary>
    private static LogRecorder With(params (LogLevel Level, string Message)[] lines)
    {
        var recorder = new LogRecorder();
        for (int i = 0; i < lines.Length; i++)
        {
            recorder.Write(new LogEntry(lines[i].Level, lines[i].Message, i + 1));
        }

        return recorder;
    }

    [Fact]
    public void KeepsEntriesWithLevelTextAndFrameAndFiltersByLevel()
    {
        var recorder = With((LogLevel.Info, "seed 42"), (LogLevel.Warning, "slow"), (LogLevel.Error, "boom"));
        Assert.Equal(new LogEntry(LogLevel.Warning, "slow", 2), recorder.Entries[1]);
        Assert.Equal(["boom"], recorder.Errors.Select(e => e.Message));
        Assert.Equal(["slow"], recorder.Warnings.Select(e => e.Message));
        // The search matches a fragment, not the whole message, and respects case.
        Assert.True(recorder.Contains("seed"));
        Assert.False(recorder.Contains("SEED"));
    }

    [Fact]
    public void ExpectMarksOneMatchingErrorAtATime()
    {
        var recorder = With((LogLevel.Error, "怪物 missing"), (LogLevel.Error, "怪物 missing"), (LogLevel.Error, "other"));
        // Both lines contain the fragment, but one call marks one of them; the twin stays
        // unexpected until a second call.
        Assert.True(recorder.Expect(LogLevel.Error, "missing"));
        Assert.Equal(["怪物 missing", "other"], recorder.UnexpectedErrors.Select(e => e.Message));
        Assert.True(recorder.Expect(LogLevel.Error, "missing"));
        Assert.Equal(["other"], recorder.UnexpectedErrors.Select(e => e.Message));
    }

    [Fact]
    public void ExpectOfAnotherLevelDoesNotMarkAnError()
    {
        var recorder = With((LogLevel.Error, "boom"));
        // Level and text must both match. The call returns false, the error stays unexpected, and
        // the expectation itself is kept as unmet.
        Assert.False(recorder.Expect(LogLevel.Warning, "boom"));
        Assert.Single(recorder.UnexpectedErrors);
        Assert.Equal(["Warning: boom"], recorder.UnmetExpectations);
    }

    [Fact]
    public void ExpectBeforeTheLineMarksTheNextMatchingOne()
    {
        var recorder = new LogRecorder();
        // False means no recorded line matched yet; the expectation then waits. "too late"
        // contains "late" and uses it up, so "late again" finds none left and counts as
        // unexpected.
        Assert.False(recorder.Expect(LogLevel.Error, "late"));
        Assert.Single(recorder.UnmetExpectations);
        recorder.Write(new LogEntry(LogLevel.Error, "too late", 3));
        Assert.Empty(recorder.UnexpectedErrors);
        Assert.Empty(recorder.UnmetExpectations);
        recorder.Write(new LogEntry(LogLevel.Error, "late again", 4));
        Assert.Single(recorder.UnexpectedErrors);
    }

    [Fact]
    public void TheFailureMessageNamesUnexpectedErrorsAndUnmetExpectationsAndIsNullWhenAllIsMet()
    {
        var recorder = With((LogLevel.Warning, "slow"), (LogLevel.Error, "boom"));
        recorder.Expect(LogLevel.Warning, "never");
        // The "slow" warning is not listed, as unexpected lines are reported for errors only. The
        // [2] is the frame that With gave to "boom".
        Assert.Equal("Unexpected error lines:\n[2] Error: boom\nExpected lines that never came:\nWarning: never", recorder.FailureMessage());

        recorder.Expect(LogLevel.Error, "boom");
        Assert.Equal("Expected lines that never came:\nWarning: never", recorder.FailureMessage());
        // "never again" contains "never", which settles the last open expectation, so nothing is
        // left to report and the message is null.
        recorder.Write(new LogEntry(LogLevel.Warning, "never again", 3));
        Assert.Null(recorder.FailureMessage());
    }

    [Fact]
    public void FileSinkWritesOneLinePerEntry()
    {
        // The GUID folder does not exist yet, so the sink has to create it, and parallel runs do
        // not share a file.
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"cindervale-log-{Guid.NewGuid():N}", "game.log");
        try
        {
            // The block closes the sink before the file is read back.
            using (var sink = new FileLogSink(path))
            {
                sink.Write(new LogEntry(LogLevel.Info, "seed 42", 0));
                sink.Write(new LogEntry(LogLevel.Error, "坏了", 12));
            }

            string[] lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            // Level names are padded to five characters, hence the two spaces after INFO and one
            // after ERROR.
            Assert.EndsWith("INFO  seed 42", lines[0]);
            Assert.Contains("12 ERROR 坏了", lines[1]);
        }
        finally
        {
            Directory.Delete(System.IO.Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
