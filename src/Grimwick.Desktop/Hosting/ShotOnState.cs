using System.Globalization;
using Grimwick.Game.Enemy;

namespace Grimwick.Desktop.Hosting;

/// <summary>When the window keeps its screenshot: this many seconds after the teacher first enters the state.</summary>
public sealed record ShotOnState(Enemy_States State, float Seconds)
{
    /// <summary>Reads STATE:SECONDS, such as BadSmell:2.5; the state is one of her animation states by its exact name.</summary>
    public static bool TryParse(string? text, out ShotOnState shot)
    {
        shot = new ShotOnState(default, 0f);
        var parts = (text ?? "").Split(':');
        if (parts.Length != 2 || !Enum.GetNames<Enemy_States>().Contains(parts[0])) return false;
        if (!float.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)) return false;
        shot = new ShotOnState(Enum.Parse<Enemy_States>(parts[0]), seconds);
        return true;
    }
}

/// <summary>Follows her state frame by frame and says when the shot is due; leaving the state and coming back does not restart the wait.</summary>
public sealed class ShotOnStateWatch(ShotOnState when)
{
    private float? _entered;

    /// <param name="state">her state this frame, null while no teacher is in the scene</param>
    /// <param name="time">the world's scaled time</param>
    public bool IsDue(Enemy_States? state, float time)
    {
        if (_entered == null && state == when.State) _entered = time;
        return time - _entered >= when.Seconds;
    }
}
