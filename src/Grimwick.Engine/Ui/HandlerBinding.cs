using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>A method to call by name on an object's components, as scene data writes it: {"target": "Menu", "method": "OnPlay"}.</summary>
public sealed class HandlerBinding
{
    public SceneObject? target;
    public string method = "";
    /// <summary>Passed to a method with one string, int, float or bool parameter.</summary>
    public string? argument;
}
