/*
 * Checks how scenes replace each other, both on request and in the background, and what happens
 * when a scene is unknown. The constructor registers two scenes built in code, each with one
 * recorder that writes to the shared journal. A load call only files a request, so each test must
 * step frames before the new scene can be seen.
 */
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Scene;

public class SceneLoadingTests : FrameFixture
{
    private readonly List<string> _journal = [];

    public SceneLoadingTests()
    {
        World.Scenes.Source = new CodeSceneSource()
            .Add("One", w => w.CreateObject("A").AddComponent<Recorder>().Journal = _journal)
            .Add("Two", w => w.CreateObject("B").AddComponent<Recorder>().Journal = _journal);
    }

    [Fact]
    public void Load_replaces_the_scene_but_keeps_persistent_objects()
    {
        var keeper = World.CreateObject("Keeper");
        World.DontDestroyOnLoad(keeper);
        World.Scenes.LoadScene("One");
        StepFrames(1);
        Assert.Equal("One", World.Scenes.ActiveSceneName);
        // Held across the next load, because a destroyed object can no longer be looked up by
        // name.
        var a = World.Find("A")!;

        World.Scenes.LoadScene("Two");
        StepFrames(1);

        Assert.Equal("Two", World.Scenes.ActiveSceneName);
        Assert.True(a.IsDestroyed);
        Assert.Null(World.Find("A"));
        Assert.NotNull(World.Find("B"));
        Assert.Same(keeper, World.Find("Keeper"));
        Assert.False(keeper.IsDestroyed);
    }

    [Fact]
    public void Background_load_becomes_active_when_ready_and_wakes_after_the_old_scene_is_gone()
    {
        World.Scenes.LoadScene("One");
        StepFrames(1);
        // Both recorders carry the label "r". Clearing the first scene's entries means that the
        // Awake looked for below can only come from the second.
        _journal.Clear();

        var op = World.Scenes.LoadSceneAsync("Two");
        Assert.True(Host.RunUntil(() => op.IsDone, 600));

        Assert.Null(op.Error);
        Assert.Equal("Two", World.Scenes.ActiveSceneName);
        Assert.Equal(1f, op.Progress);
        Assert.True(_journal.IndexOf("r:OnDestroy") < _journal.IndexOf("r:Awake"),
            string.Join(", ", _journal));
    }

    [Fact]
    public void A_ready_watch_tells_once_per_load_after_the_scenes_first_whole_frame()
    {
        var ready = new List<TimeSpan>();
        _ = new Grimwick.Engine.Hosting.SceneReadyWatch(World, "Two", ready.Add);
        World.Scenes.LoadScene("One");
        StepFrames(3);
        Assert.Empty(ready);

        World.Scenes.LoadScene("Two");
        // Real time passes here while the world stands still, so a reported time of 5 ms or more
        // shows that the wait since the request is counted.
        Thread.Sleep(5);
        StepFrames(1); // the load happens at the end of this frame
        Assert.Empty(ready);
        StepFrames(1);
        var told = Assert.Single(ready);
        Assert.True(told >= TimeSpan.FromMilliseconds(5), $"told {told}, but the request was at least 5 ms before");

        // Further frames in the same scene must not tell again: the total of two below allows one
        // for each load of "Two".
        StepFrames(5);
        World.Scenes.LoadScene("Two");
        StepFrames(2);
        Assert.Equal(2, ready.Count);
    }

    [Fact]
    public void Unknown_scene_fails_with_a_reason_and_the_current_scene_stays()
    {
        World.Scenes.LoadScene("One");
        StepFrames(1);
        string? failure = null;
        World.Scenes.SceneLoadFailed += (_, reason) => failure = reason;

        var op = World.Scenes.LoadSceneAsync("Nowhere");
        Host.RunUntil(() => op.IsDone, 600);

        Assert.Contains("Nowhere", failure);
        Assert.Equal("One", World.Scenes.ActiveSceneName);
        // The object built by "One" must outlive the failed load, so the old scene may not be torn
        // down for a scene that does not exist.
        Assert.NotNull(World.Find("A"));
    }
}
