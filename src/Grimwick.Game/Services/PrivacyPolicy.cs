using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>The privacy policy's address and how it is opened: in the desktop's browser, through the host.</summary>
public static class PrivacyPolicy
{
    public const string Url = "https://grimwick.example/privacy";

    public static void Open(World world, string url)
    {
        CommonMethods.Log($"privacy policy: open {url}");
        world.App.OpenUrl(url);
    }
}
