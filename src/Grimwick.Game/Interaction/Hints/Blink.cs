using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>Swaps its image between two sprites every <see cref="speed"/> seconds while active.</summary>
public sealed class Blink : Component
{
    public string One = "";
    public string two = "";
    public float speed = 0.2f;

    private float _elapsed;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        _elapsed += Clock.DeltaTime;
        if (_elapsed < speed) return;
        _elapsed = 0f;
        image.sprite = image.sprite == One ? two : One;
    }
}
