using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

/// <summary>Base of tests that use the game's statics: each test starts from a fresh process's state over an empty store.</summary>
public abstract class GameStateTest
{
    protected InMemoryKeyValueStore Store { get; } = new();

    protected GameStateTest() => GameStatics.Reset(Store);
}
