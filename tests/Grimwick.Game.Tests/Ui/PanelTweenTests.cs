/*
 * Checks the panel tweens for moving, scaling, rotating and shaking. Panel prepares a tween on an
 * inactive object, the test activates it, and the host runs longer than the tween's time before
 * the end value is read. Activation is what starts a tween, so its fields must be set before that.
 */
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Game.Ui;

namespace Grimwick.Game.Tests.Ui;

public class PanelTweenTests
{
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    private T Panel<T>(Action<T> setup) where T : Component, new()
    {
        var obj = _host.World.CreateObject("Panel");
        // Deactivated before the component is added; otherwise the tween could start before setup
        // has filled in its values.
        obj.SetActive(false);
        setup(obj.AddComponent<T>());
        return obj.GetComponent<T>()!;
    }

    [Fact]
    public void Move_tween_runs_from_its_start_when_activated_and_back_on_reverse()
    {
        var tween = Panel<MoveTween>(t => { t.startValue = new Vector3(0f, -400f, 0f); t.endValue = Vector3.Zero; t.time = 0.3f; });
        tween.Object.SetActive(true);
        _host.RunFrames(1);
        // After one frame the panel must still be on its way up from -400, which rules out a jump
        // straight to the end.
        Assert.True(tween.Transform.LocalPosition.Y < 0f);
        _host.StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        tween.PlayReverse();
        _host.StepSeconds(0.5);
        Assert.Equal(-400f, tween.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Adjust_scale_plays_while_the_game_is_paused_but_activation_waits()
    {
        var tween = Panel<ScaleTween>(t => t.time = 0.2f);
        _host.World.Clock.TimeScale = 0f;
        tween.Object.SetActive(true);
        // The host keeps stepping, but at time scale 0 the activated tween stays at its start
        // scale of zero. AdjustScale must finish under the same pause.
        _host.StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalScale);
        tween.AdjustScale();
        _host.StepSeconds(0.5);
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
    }

    [Fact]
    public void Rotate_tween_turns_to_its_end_angles()
    {
        var tween = Panel<RotateTween>(t => { t.endValue = new Vector3(0f, 0f, 45f); t.time = 0.2f; });
        tween.Object.SetActive(true);
        _host.StepSeconds(0.5);
        Assert.Equal(45f, tween.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Shake_tween_disturbs_the_chosen_value_then_settles(int shakeType)
    {
        var tween = Panel<ShakeTween>(t => { t.shakeType = shakeType; t.time = 0.3f; });
        // A delegate, so that each call reads the current value: 0 shakes the position, 1 the
        // angles and 2 the scale.
        Func<Vector3> read = shakeType switch
        {
            0 => () => tween.Transform.LocalPosition,
            1 => () => tween.Transform.LocalEulerAngles,
            _ => () => tween.Transform.LocalScale,
        };
        // Taken before activation, since this is the value the shake must return to.
        var rest = read();
        tween.Object.SetActive(true);
        _host.RunFrames(2);
        Assert.NotEqual(rest, read());
        _host.StepSeconds(0.5);
        Assert.True(Vector3.Distance(rest, read()) < 1e-3f);
    }

    [Fact]
    public void Unknown_shake_type_is_refused()
    {
        var tween = Panel<ShakeTween>(t => t.shakeType = 5);
        // An inactive object accepts the value 5; activation is what throws, and the exception
        // reaches the test because the world rethrows script errors.
        Assert.Throws<ScriptException>(() => tween.Object.SetActive(true));
    }
}
