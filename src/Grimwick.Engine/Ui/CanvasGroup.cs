using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>Fades a widget and everything under it, and can make the group ignore or pass through the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>False: buttons and scroll views in the group do not respond (they still block the pointer).</summary>
    public bool interactable = true;
    /// <summary>False: the pointer passes through the group as if it were not there.</summary>
    public bool blocksRaycasts = true;
}
