namespace Grimwick.Game.Core;

/// <summary>Receives the analytics milestones the game reports.</summary>
public interface IDesignEventSink
{
    void Record(string eventName);
}
