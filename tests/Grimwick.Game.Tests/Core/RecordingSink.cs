/*
 * Keeps the names of recorded design events in arrival order for tests to compare.
 */
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

internal sealed class RecordingSink : IDesignEventSink
{
    public List<string> Events { get; } = [];

    public void Record(string eventName) => Events.Add(eventName);
}
