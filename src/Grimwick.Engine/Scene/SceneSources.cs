namespace Grimwick.Engine.Scene;

/// <summary>Where scenes come from: content documents, code, or tests.</summary>
public interface ISceneSource
{
    bool Contains(string sceneName);

    /// <summary>Reads and checks a scene; safe to call off the main thread. Throws a content error when broken.</summary>
    IScenePlan Prepare(string sceneName);
}

/// <summary>A scene read and checked, ready to be turned into live objects on the main thread.</summary>
public interface IScenePlan
{
    void Build(World world);
}

/// <summary>Scenes made by code, by name: handy for tests and tools.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public CodeSceneSource Add(string sceneName, Action<World> build)
    {
        _builders[sceneName] = build;
        return this;
    }

    public bool Contains(string sceneName) => _builders.ContainsKey(sceneName);

    public IScenePlan Prepare(string sceneName) =>
        _builders.TryGetValue(sceneName, out var build)
            ? new Plan(build)
            : throw new KeyNotFoundException($"no scene named '{sceneName}'");

    private sealed class Plan(Action<World> build) : IScenePlan
    {
        public void Build(World world) => build(world);
    }
}

/// <summary>Tries each source in turn.</summary>
public sealed class CombinedSceneSource(params ISceneSource[] sources) : ISceneSource
{
    public bool Contains(string sceneName) => sources.Any(s => s.Contains(sceneName));

    public IScenePlan Prepare(string sceneName)
    {
        foreach (var source in sources)
            if (source.Contains(sceneName)) return source.Prepare(sceneName);
        throw new KeyNotFoundException($"no scene named '{sceneName}'");
    }
}
