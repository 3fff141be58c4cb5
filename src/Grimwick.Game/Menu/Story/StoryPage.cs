namespace Grimwick.Game.Menu;

/// <summary>One page of the first-play story: its words and the colours of its picture (sky, house, figure).</summary>
public sealed class StoryPage
{
    public string text = "";
    public string sky = "#2a3450";
    public string house = "#6b4a3a";
    public string figure = "#f2c14e";
}
