using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Physics;

/// <summary>Writes every trigger callback its object receives, as "enter Other" or "exit Other", to a shared log.</summary>
internal sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<string> Log { get; set; } = [];

    /// <summary>Runs inside the enter callback, after it is logged.</summary>
    public Action<Collider>? OnEnterDo { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Log.Add($"{Object.Name}: enter {other.Object.Name}");
        OnEnterDo?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Log.Add($"{Object.Name}: exit {other.Object.Name}");
}
