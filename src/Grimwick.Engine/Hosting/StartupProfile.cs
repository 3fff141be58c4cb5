using System.Runtime;

namespace Grimwick.Engine.Hosting;

/// <summary>
/// Keeps a record, in the game's data folder, of the methods compiled while the game starts and
/// loads its first scenes, so that the next start compiles them ahead on spare cores (the
/// runtime's multi-core start-up compilation) instead of one by one as play first reaches them.
/// A folder that cannot be written only leaves the record out.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
