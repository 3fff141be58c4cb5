using Grimwick.Engine.Scene;

namespace Grimwick.Game.Menu;

/// <summary>
/// A screen of the menu that builds its own widgets: the owner calls <see cref="Build"/> once with
/// the canvas and the panel stack, and the panel is then shown and hidden through that stack.
/// </summary>
public abstract class MenuPanel : Component
{
    public MenuPanels Panels { get; private set; } = new();

    /// <summary>The panel's top widget (a shade over the canvas for a window).</summary>
    public SceneObject? Root { get; private set; }

    public bool IsShown => Root is { ActiveSelf: true };

    public void Build(SceneObject canvas, MenuPanels panels)
    {
        Panels = panels;
        Root = BuildView(canvas);
        Root.SetActive(false);
    }

    protected abstract SceneObject BuildView(SceneObject canvas);

    public virtual void Show()
    {
        if (Root != null) Panels.Open(Root, Hide);
    }

    public virtual void Hide()
    {
        if (Root != null) Panels.Close(Root);
    }
}
