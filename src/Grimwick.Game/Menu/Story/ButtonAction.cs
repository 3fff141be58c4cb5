using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>Tells the story pager which of its buttons was pressed, by the button's object name.</summary>
public sealed class ButtonAction : Component
{
    public StoryPager? pager;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.Clicked += _ => pager?.Pressed(Object.Name);
    }
}
