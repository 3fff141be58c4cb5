namespace Grimwick.Engine.Audio;

/// <summary>A sound file that cannot be read; the message is one line naming the file and the fault.</summary>
public sealed class AudioFormatException(string source, string problem) : Exception($"{source}: {problem}")
{
    public string File { get; } = source;
    public string Problem { get; } = problem;
}
