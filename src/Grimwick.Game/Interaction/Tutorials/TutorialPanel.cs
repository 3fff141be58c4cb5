using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>An explaining panel: the game stands still while it is up and runs again when it goes.</summary>
public sealed class TutorialPanel : Component
{
    protected override void OnEnable() => Clock.TimeScale = 0f;

    protected override void OnDisable() => Clock.TimeScale = 1f;
}
