/*
 * Checks two ways of keeping the server's log from slowing it down or filling up: a writer that
 * hands lines to a background thread, and a collector that folds transport messages into one
 * summary. The first is tested against an output that blocks until released, the second with times
 * passed in by hand.
 */
using System.Diagnostics;
using System.Text;
using Grimwick.Net.Server;
using Grimwick.Server;
using LiteNetLib;

namespace Grimwick.Net.Tests;

public class LogOutputTests
{
    /// <summary>An output that blocks every write until released, like a pipe nobody reads.</summary>
    private sealed class StalledOutput : TextWriter
    {
        public readonly ManualResetEventSlim Released = new();
        public readonly List<string> Lines = [];
        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            Released.Wait();
            lock (Lines) Lines.Add(value ?? "");
        }
    }

    [Fact]
    public void AStalledOutputNeverBlocksTheWriterAndWhatItCouldNotTakeIsCounted()
    {
        var output = new StalledOutput();
        var writer = new BackgroundLineWriter(output, capacity: 10);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 2000; i++) writer.Write($"line {i}");
        Assert.True(clock.Elapsed.TotalSeconds < 2, $"2000 writes to a stalled output took {clock.Elapsed.TotalSeconds:F1} s");

        output.Released.Set();
        // The output has to be released first, or the lines still waiting could not be written.
        // Lines is read only after Dispose.
        writer.Dispose();
        // Losses may be reported in more than one line, each starting with its count, so the
        // counts are added up.
        int lost = output.Lines.Where(line => line.EndsWith("log lines were lost while the output was blocked"))
            .Sum(line => int.Parse(line.Split(' ')[0]));
        Assert.True(lost > 1000, $"only {lost} lines counted as lost");
        // Each line is either written or counted: 15 written lines would have to go with 1985 lost
        // ones.
        Assert.Equal(2000, lost + output.Lines.Count(line => line.StartsWith("line ")));
        Assert.Equal("line 0", output.Lines[0]);
    }

    [Fact]
    public void TheTransportsMessagesBecomeOneCountedLinePerInterval()
    {
        var log = new TransportLog();
        Assert.Null(log.TakeSummary(0));
        for (int i = 0; i < 5000; i++) log.WriteNet(NetLogLevel.Warning, "[NM] DataReceived: bad {0}!", i);

        // Asking too early returns nothing and must not discard the messages counted so far.
        Assert.Null(log.TakeSummary(9.9));
        Assert.Equal("transport: 5000 messages in the last 10 s, first: Warning: [NM] DataReceived: bad 0!", log.TakeSummary(10));
        Assert.Null(log.TakeSummary(20)); // a quiet interval writes nothing
    }
}
