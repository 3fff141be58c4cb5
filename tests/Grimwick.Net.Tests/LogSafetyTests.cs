/*
 * Checks that text sent by peers cannot break up or flood the log. One test sends awkward names,
 * call names and versions to a running server and inspects the lines it logs. The others test the
 * parts directly: LogText.Clean, which escapes and shortens, and LineThrottle, which limits lines
 * per interval.
 */
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class LogSafetyTests
{
    public static TheoryData<string> HostileTexts => new()
    {
        "bob\nrefused 10.0.0.1: forged line",
        "\u001b[2J\u001b[Hcleared",
        "line\u2028separator",
        "right\u202Eto left",
        new string('x', 5000),
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void PeerTextReachesTheLogEscapedOnOneShortLine(string text)
    {
        using var harness = new ServiceHarness();
        var host = harness.ConnectedClient("host");
        host.CreateRoom();
        harness.PumpUntil(() => host.CurrentRoom != null, "the room exists");
        string shortText = text[..Math.Min(text.Length, 200)]; // strings on the wire stop at 512 bytes

        using var named = new RawPeer(harness.Port, nickName: shortText);
        named.WaitFor<LobbyJoinedMessage>();
        // No object has this view id, so the call is dropped and its name gets logged.
        named.Send(new RpcRequest(4242, RpcTarget.Others, shortText, []));
        using var stale = new RawPeer(harness.Port, appVersion: shortText);
        // Waits for two lines, one for the call and one for the version, so that the checks do not
        // run on a log that is still empty.
        harness.PumpUntil(() => stale.IsDisconnected && harness.LogLines().Length >= 2, "the call is dropped and the version refused");

        var lines = harness.LogLines();
        Assert.All(lines, line =>
        {
            Assert.DoesNotContain(line, char.IsControl);
            Assert.DoesNotContain('\u2028', line);
            Assert.DoesNotContain('\u202E', line);
            Assert.True(line.Length <= 400, $"a log line of {line.Length} characters");
        });
        if (text.Contains('\n')) Assert.Contains(lines, line => line.Contains("bob\\u000Arefused"));
    }

    /// <summary>
    /// The length limits the text that is kept, not the added note: ten characters cut at 4 keep
    /// "abcd" and report 6 more.
    /// </summary>
    public static TheoryData<string, int, string> Cleaned => new()
    {
        { "plain name", 64, "plain name" },
        { "tab\there", 64, "tab\\u0009here" },
        { "del\u007F", 64, "del\\u007F" },
        { "abcdefghij", 4, "abcd… (6 more)" },
        { "ab\uD83D\uDE00", 3, "ab… (2 more)" }, // a pair is never split
    };

    [Theory]
    [MemberData(nameof(Cleaned))]
    public void CleaningEscapesAndCuts(string text, int maxLength, string expected) =>
        Assert.Equal(expected, LogText.Clean(text, maxLength));

    [Fact]
    public void TheThrottlePassesFiftyLinesAnIntervalThenReportsWhatItLeftOut()
    {
        // The throttle reads the time through the lambda, so assigning this variable moves its
        // clock.
        double now = 0;
        var written = new List<string>();
        var throttle = new LineThrottle(written.Add, maxLines: 50, intervalSeconds: 10, () => now);

        for (int i = 0; i < 80; i++) throttle.Write($"line {i}");
        // The interval is not over yet, so this flush must not write the report; the count stays
        // at 50.
        throttle.Flush();
        Assert.Equal(50, written.Count);
        now = 10;
        throttle.Flush();
        // 80 lines less the 50 that passed.
        Assert.Equal("30 more log lines in the last 10 s were left out", written[^1]);
        throttle.Write("next interval");
        Assert.Equal("next interval", written[^1]);
    }
}
