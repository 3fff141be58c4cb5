namespace Grimwick.Server.Load;

/// <summary>The machine's load average, printed beside every figure (the tools share the machine with other work).</summary>
internal static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>"load 1.23 (1 min)", or "load unknown" where the system does not publish it.</summary>
    public static string Describe()
    {
        if (!File.Exists(LoadFile)) return "load unknown";
        string oneMinute = File.ReadAllText(LoadFile).Split(' ')[0];
        return $"load {oneMinute} (1 min)";
    }
}
