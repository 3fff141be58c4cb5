using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Level;

/// <summary>Calls a named handler once, when the scene starts: lets a preview scene open a screen as a button press would.</summary>
public sealed class CallOnStart : Component
{
    public SceneObject? target;
    public string method = "";
    public string? argument;

    protected override void Start()
    {
        if (target != null && method.Length > 0) NamedHandler.Call(target, method, argument, Describe());
    }
}
