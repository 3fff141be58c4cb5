using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>Fades a widget and everything under it, and can make the group ignore or pass through the pointer.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set { _alpha = value; UiSystem.NoteWidgetChanged(this); }
    }

    /// <summary>False: buttons and scroll views in the group do not respond (they still block the pointer).</summary>
    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; UiSystem.NoteWidgetChanged(this); }
    }

    /// <summary>False: the pointer passes through the group as if it were not there.</summary>
    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set { _blocksRaycasts = value; UiSystem.NoteWidgetChanged(this); }
    }
}
