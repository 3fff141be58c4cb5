using Grimwick.Desktop.Hosting;
using Grimwick.Game.Enemy;

namespace Grimwick.Desktop.Tests;

/// <summary>The window's screenshot kept a while after the teacher first enters a named state.</summary>
public class ShotOnStateTests
{
    [Fact]
    public void The_option_reads_the_state_and_the_seconds()
    {
        var options = CommandLine.Parse(["--level", "4:1", "--screenshot", "e4-l1.png", "--shot-on-state", "BadSmell:2.5"], out var error);

        Assert.Null(error);
        Assert.Equal(new ShotOnState(Enemy_States.BadSmell, 2.5f), options.ShotOnState);
    }

    [Theory]
    [InlineData("BadSmell")] // no seconds
    [InlineData("BadSmell:")]
    [InlineData("BadSmell:-1")]
    [InlineData("BadSmell:two")]
    [InlineData("badsmell:2")] // states go by their exact names
    [InlineData("NoSuchState:2")]
    [InlineData("8:2")] // a number is not a name
    [InlineData("BadSmell:2:3")]
    public void A_malformed_state_or_delay_is_refused_with_a_line_that_shows_an_example(string value)
    {
        CommandLine.Parse(["--screenshot", "x.png", "--shot-on-state", value], out var error);

        Assert.NotNull(error);
        Assert.Contains("BadSmell:2.5", error);
        Assert.Contains(value, error);
    }

    [Fact]
    public void Without_a_screenshot_file_there_is_nothing_to_keep()
    {
        CommandLine.Parse(["--shot-on-state", "Crying:2"], out var error);

        Assert.Equal("--shot-on-state needs --screenshot FILE", error);
    }

    [Fact]
    public void The_shot_falls_due_the_delay_after_she_first_enters_the_state_and_a_return_does_not_restart_it()
    {
        var watch = new ShotOnStateWatch(new ShotOnState(Enemy_States.Crying, 2f));

        Assert.False(watch.IsDue(null, 0f)); // the level is still loading
        Assert.False(watch.IsDue(Enemy_States.Walk, 5f));
        Assert.False(watch.IsDue(Enemy_States.Crying, 10f));
        Assert.False(watch.IsDue(Enemy_States.Crying, 11.9f));
        Assert.False(watch.IsDue(Enemy_States.IDLE, 11.95f));
        Assert.False(watch.IsDue(Enemy_States.Crying, 11.99f));
        Assert.True(watch.IsDue(Enemy_States.Crying, 12f));
    }

    [Fact]
    public void The_shot_still_falls_due_when_she_has_already_moved_on()
    {
        var watch = new ShotOnStateWatch(new ShotOnState(Enemy_States.BadSmell, 1f));

        watch.IsDue(Enemy_States.BadSmell, 3f);

        Assert.True(watch.IsDue(Enemy_States.Run, 4.5f));
    }
}
