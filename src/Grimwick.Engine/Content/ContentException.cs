namespace Grimwick.Engine.Content;

/// <summary>
/// A content document that cannot be used. The message is one line naming the file, the object
/// and the field, so a person can go straight to the fault.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? objectPath, string? member, string problem, Exception? inner = null)
        : base(Format(file, objectPath, member, problem), inner)
    {
        File = file;
        ObjectPath = objectPath;
        Member = member;
        Problem = problem;
    }

    public string File { get; }
    public string? ObjectPath { get; }
    public string? Member { get; }
    public string Problem { get; }

    private static string Format(string file, string? objectPath, string? member, string problem)
    {
        var where = file;
        if (!string.IsNullOrEmpty(objectPath)) where += $": object '{objectPath}'";
        if (!string.IsNullOrEmpty(member)) where += $", {member}";
        return $"{where}: {problem}";
    }
}
