using Grimwick.Engine.Scene;

namespace Grimwick.Game.Services;

/// <summary>Put on a panel that the banner must not cover: each time the panel is shown, the banner goes.</summary>
public sealed class CloseBanner : Component
{
    protected override void OnEnable() => HostAdBridge.CloseBanner();
}
