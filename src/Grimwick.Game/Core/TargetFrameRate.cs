using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>Sets the frame rate the app aims for as soon as it is created.</summary>
public sealed class TargetFrameRate : Component
{
    public int FrameRate = 60;

    protected override void Awake() => World.App.TargetFrameRate = FrameRate;
}
