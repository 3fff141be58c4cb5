using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>One laid-out widget object: where it is, what clips it and what its canvas groups say.</summary>
public readonly record struct UiNode(
    SceneObject Object, UiRect Rect, UiRect Clip, Vector2 Scale, float Rotation, float Alpha,
    bool Interactable, bool BlocksPointer, bool IsPointerTarget);
