using Grimwick.Engine.Scene;

namespace Grimwick.Game.Level;

/// <summary>A message that hides its object two seconds after each time it is shown.</summary>
public sealed class DisableMessage : Component
{
    public const float ShowSeconds = 2f;

    protected override void OnEnable() => Invoke(nameof(HideMessage), ShowSeconds);

    private void HideMessage() => Object.SetActive(false);
}
