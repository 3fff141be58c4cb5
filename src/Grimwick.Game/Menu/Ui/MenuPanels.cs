using Grimwick.Engine.Scene;

namespace Grimwick.Game.Menu;

/// <summary>
/// The menu's open panels, newest on top. The back key closes the top one the way its own close
/// button does; keyboard and gamepad focus stay inside it.
/// </summary>
public sealed class MenuPanels
{
    private readonly List<(SceneObject Panel, Action Close)> _open = [];

    /// <summary>The panel the keys act on, or null on the bare menu.</summary>
    public SceneObject? Top
    {
        get
        {
            _open.RemoveAll(p => p.Panel.IsDestroyed || !p.Panel.ActiveSelf);
            return _open.Count == 0 ? null : _open[^1].Panel;
        }
    }

    /// <summary>Shows <paramref name="panel"/> on top; <paramref name="close"/> is what back does while it is there.</summary>
    public void Open(SceneObject panel, Action close)
    {
        _open.RemoveAll(p => p.Panel == panel);
        panel.SetActive(true);
        _open.Add((panel, close));
    }

    /// <summary>Hides a panel, wherever it is in the stack.</summary>
    public void Close(SceneObject panel)
    {
        _open.RemoveAll(p => p.Panel == panel);
        panel.SetActive(false);
    }

    /// <summary>Closes the top panel as its close button would; false when none is open.</summary>
    public bool Back()
    {
        if (Top == null) return false;
        _open[^1].Close();
        return true;
    }
}
