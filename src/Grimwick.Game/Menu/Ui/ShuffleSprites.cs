using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>
/// While shown, every <see cref="waitTime"/> s gives its image a random one of <see cref="sprites"/>:
/// a sprite name, or a colour written "#rrggbb".
/// </summary>
public sealed class ShuffleSprites : Component
{
    public List<string> sprites = [];
    public float waitTime = 1f;
    public int seed = 7;

    private Random? _random;
    private float _next;

    protected override void OnEnable() => _next = Clock.UnscaledTime + waitTime;

    protected override void Update()
    {
        if (sprites.Count == 0 || Clock.UnscaledTime < _next || GetComponent<Image>() is not { } image) return;
        _next = Clock.UnscaledTime + waitTime;
        var pick = sprites[(_random ??= new Random(seed)).Next(sprites.Count)];
        if (pick.StartsWith('#')) image.color = MenuWidgets.Hex(pick);
        else image.sprite = pick;
    }
}
