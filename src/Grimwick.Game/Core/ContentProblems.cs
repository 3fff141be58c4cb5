using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>
/// Content faults found once a scene is running (a level template that cannot be built): logged,
/// and shown by the app like a scene that failed to load, while play goes on.
/// </summary>
public sealed class ContentProblems
{
    public event Action<string>? Reported;

    public static ContentProblems Of(World world) => world.GetService(static _ => new ContentProblems());

    public void Report(string problem)
    {
        Log.Write(problem);
        Reported?.Invoke(problem);
    }
}
