using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Menu;

/// <summary>Clicks a menu button audibly through the game's effects player.</summary>
public sealed class MenuClickSound : Component, IClickSound
{
    public void PlayClick() => SoundManager.For(World).PlaySound(SoundEfect.CLICK);
}
