/*
 * Checks how files written during a run behave at their limits: a log whose disk fills up, a log
 * that adds to earlier text, and a data file that has outgrown its cap. The disk failure is staged
 * by FullDisk, which the log receives through the open callback of AddFile and writes to as if it
 * were the real file. The cap test leaves files on disk first, then makes a RunFile over them and
 * compares both paths. Test cases work in a temporary directory of their own, which Dispose
 * deletes with its contents.
 */
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class RunFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-runfile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A file on a disk with only so many bytes left: a write past them writes what fits, then fails as a full disk does.</summary>
    private sealed class FullDisk(string path, long room) : Stream
    {
        /// <summary>
        /// Append mode starts at the end of what is there, so the room is measured against the
        /// whole file and not just against what this stream wrote.
        /// </summary>
        private readonly FileStream _file = new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => _file.Length;
        public override long Position { get => _file.Position; set => _file.Position = value; }
        public override void Flush() => _file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => _file.Seek(offset, origin);
        public override void SetLength(long value) => _file.SetLength(value);

        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room 700, 657 bytes in the file and 73 to write, 43 fit and the rest fails. A
            // file already past its room gives a negative number, which the clamp turns into 0.
            var fits = (int)Math.Clamp(room - _file.Length, 0, count);
            _file.Write(buffer, offset, fits);
            // The part that fits must reach the file before the exception, or there would be no
            // half-written line for the log to clean up.
            _file.Flush();
            if (fits < count) throw new IOException($"No space left on device : '{path}'");
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) _file.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// A room of -1 is no byte count: for a negative value the test's open callback throws, and no
    /// FullDisk is made.
    /// </summary>
    public static TheoryData<string, long> FullDisks => new()
    {
        // what fails, bytes left on the disk
        { "the first write", 0 },
        { "a write halfway through the run", 700 },
        { "opening the file", -1 },
    };

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void A_log_on_a_full_disk_warns_once_and_keeps_going_with_whole_lines_in_the_file(string what, long room)
    {
        var path = Path.Combine(_dir, "log.txt");
        // The file has to exist beforehand, because in the case where opening fails nothing else
        // creates it and reading it back would throw.
        File.WriteAllText(path, "");
        var log = new Log();
        var seen = new List<string>();
        log.AddSink((_, message) => seen.Add(message));
        var file = log.AddFile(path, open: p => room < 0 ? throw new IOException($"No space left on device : '{p}'") : new FullDisk(p, room));

        // A line takes 73 bytes with its time, level and newline, so 700 bytes run out inside the
        // tenth line and the other fifty come after the failure.
        for (var i = 0; i < 60; i++) log.Info($"event {i} in a line long enough to fill the disk soon");

        Assert.True(file.Failed, $"nothing failed on {what}");
        var warning = Assert.Single(log.Lines, l => l.StartsWith("log: cannot write", StringComparison.Ordinal));
        Assert.Contains(path, warning);
        Assert.Contains("No space left on device", warning);
        // 60 events and the one warning: the lines kept in memory and the sinks lose nothing when
        // the file fails.
        Assert.Equal(61, log.Lines.Count);
        Assert.Equal(61, seen.Count);
        var text = File.ReadAllText(path);
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "a line was left half written");
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Info    event \d+ in a line", l));
    }

    [Fact]
    public void A_log_that_can_be_written_keeps_every_line_after_what_was_there()
    {
        var path = Path.Combine(_dir, "log.txt");
        File.WriteAllText(path, "an earlier run\n");
        var log = new Log();
        log.AddFile(path);

        log.Info("one");
        log.Warning("two");

        var lines = File.ReadAllLines(path);
        Assert.Equal("an earlier run", lines[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Info    one$", lines[1]);
        // The level is padded to seven characters before the separating space, so messages start
        // in the same column.
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Warning two$", lines[2]);
    }

    /// <summary>
    /// The cap is 1000 bytes and is itself allowed: 1000 stays, 1001 is set aside.
    /// </summary>
    public static TheoryData<int, bool, bool> Sizes => new()
    {
        // bytes the file holds at the start of the run, an older file set aside before, set aside now
        { 0, false, false },
        { 1000, false, false },
        { 1001, false, true },
        { 5000, true, true },
        { 999, true, false },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_file_over_its_cap_at_the_start_of_a_run_is_set_aside_whole(int size, bool olderAside, bool setAside)
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        var old = Path.Combine(_dir, "analytics.old.jsonl");
        // The newline counts towards the size: 1001 gives 1000 letters and a newline. Size 0 gives
        // no text, and then no file is made at all.
        var earlier = string.Concat(Enumerable.Repeat("x", Math.Max(0, size - 1))) + (size > 0 ? "\n" : "");
        if (size > 0) File.WriteAllText(path, earlier);
        if (olderAside) File.WriteAllText(old, "the oldest runs\n");

        var file = new RunFile(path, e => e.Message, null, capBytes: 1000);
        file.AppendLine("this run");

        Assert.Equal(old, RunFile.OldPath(path));
        Assert.Equal(setAside ? "this run\n" : earlier + "this run\n", File.ReadAllText(path));
        // The file set aside replaces an older one instead of being added to it, so in the 5000
        // byte case the oldest runs are gone.
        if (setAside) Assert.Equal(earlier, File.ReadAllText(old));
        else if (olderAside) Assert.Equal("the oldest runs\n", File.ReadAllText(old));
        else Assert.False(File.Exists(old));
    }
}
