/*
 * Gives scene tests a world they can step by hand and a component that records the callbacks it
 * receives. A derived test class builds objects through World and moves time on with StepFrames or
 * StepSeconds. It then compares the recorders' entries with the expected order.
 */
using System.Collections;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Engine.Tests.Scene;

/// <summary>A world driven at 60 frames a second, with script errors failing the test.</summary>
public class FrameFixture
{
    protected FrameFixture()
    {
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
    }

    protected HeadlessHost Host { get; }
    protected World World => Host.World;

    protected void StepFrames(int frames) => Host.RunFrames(frames);
    protected void StepSeconds(double seconds) => Host.StepSeconds(seconds);
}

/// <summary>Writes every lifecycle call it gets into a shared journal, as "name:Call".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each recorder begins with its own list. A test that needs one order across several sources
    /// assigns a shared list, and entries written before that stay in the old one.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "r";

    private void Note(string what) => Journal.Add($"{Label}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDestroy() => Note("OnDestroy");

    public Routine Run(IEnumerator body) => StartRoutine(body);
    public void Ping() => Note("Ping");
    public void Pong() => Note("Pong");
}
