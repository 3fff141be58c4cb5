/*
 * Runs the picture story as one panel whose widgets are reused for every page. The arrow buttons
 * reach Pressed through ButtonAction, and swipes reach Next and Previous through DragScrollRect; a
 * page turn changes current and then calls ShowPage, which repaints the words, colours, dots and
 * Next caption. Finish hides the panel and hands over to the menu. Fill pages before Build,
 * because BuildView makes one dot per page there and then.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>
/// The picture story shown before the very first level: pages turned by swipes, the arrow buttons
/// or the keys, dots for where the reader is, and a PLAY on the last page that starts the first level.
/// </summary>
public sealed class StoryPager : MenuPanel
{
    public List<StoryPage> pages = [];
    public MainMenu? menu;
    public int current;

    private Text? _words;
    private Image? _sky, _house, _figure;
    private Button? _next;
    private readonly List<Grimwick.Engine.Ui.Image> _dots = [];

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var root = MenuWidgets.Fill(canvas, "StoryBoard");
        root.AddComponent<Image>().color = MenuWidgets.Night;
        var picture = MenuWidgets.Node(root, "Picture", new Vector2(0f, -70f), new Vector2(900f, 420f));
        picture.AddComponent<DragScrollRect>().pager = this;
        _sky = picture.AddComponent<Image>();
        _sky.cornerRadius = 24f;
        // The decorations ignore the pointer so that a swipe begun over them still lands on the
        // picture, which holds the DragScrollRect.
        MenuWidgets.Box(picture, "Ground", new Vector2(0f, 170f), new Vector2(900f, 80f), MenuWidgets.Hex("#2f4a2a"), 0f).raycastTarget = false;
        _house = MenuWidgets.Box(picture, "House", new Vector2(-150f, 40f), new Vector2(320f, 220f), MenuWidgets.Slate, 6f);
        _house.raycastTarget = false;
        MenuWidgets.Box(_house.Object, "Window", new Vector2(-70f, -20f), new Vector2(60f, 60f), MenuWidgets.Gold, 4f).raycastTarget = false;
        var shuffle = MenuWidgets.Box(_house.Object, "Lamp", new Vector2(70f, -20f), new Vector2(60f, 60f), MenuWidgets.Gold, 4f);
        shuffle.raycastTarget = false;
        shuffle.Object.AddComponent<ShuffleSprites>().sprites = ["#f2c14e", "#f7e08a", "#c08a2a"];
        _figure = MenuWidgets.Box(picture, "Pupil", new Vector2(250f, 100f), new Vector2(60f, 120f), MenuWidgets.Gold, 30f);
        _figure.raycastTarget = false;
        var slide = _figure.Object.AddComponent<ImageAnimation>();
        // Ends where the box was placed and starts 170 units to its right, so the figure slides in
        // leftwards.
        slide.finalPosition = new Vector2(250f, 100f);
        slide.startPosition = new Vector2(420f, 100f);
        _words = MenuWidgets.Label(root, "Words", "", new Vector2(0f, 200f), new Vector2(1000f, 110f), 30f);
        for (var p = 0; p < pages.Count; p++)
        {
            // Dots stand 30 apart around the centre: five pages give x from -60 to 60.
            var dot = MenuWidgets.Box(root, "Dot" + (p + 1), new Vector2((p - (pages.Count - 1) / 2f) * 30f, 262f), new Vector2(16f, 16f), MenuWidgets.Dim);
            dot.sprite = "circle";
            _dots.Add(dot);
        }
        PagerButton(root, "Prev", "<", new Vector2(-520f, -70f), new Vector2(90f, 90f), MenuWidgets.Slate, 44f);
        _next = PagerButton(root, "Next", ">", new Vector2(520f, -70f), new Vector2(90f, 90f), MenuWidgets.Green, 44f);
        PagerButton(root, "Skip", "SKIP", new Vector2(500f, -300f), new Vector2(160f, 60f), MenuWidgets.Slate, 24f);
        return root;
    }

    private Button PagerButton(SceneObject root, string name, string caption, Vector2 offset, Vector2 size, Engine.Rendering.Color color, float fontSize)
    {
        // No click action is passed, because ButtonAction reports the object's name to Pressed; a
        // renamed button needs its case there renamed too.
        var button = MenuWidgets.Button(root, name, caption, offset, size, color, null, fontSize);
        button.Object.AddComponent<ButtonAction>().pager = this;
        return button;
    }

    public override void Show()
    {
        current = 0;
        base.Show();
        ShowPage();
    }

    /// <summary>A pager button by its object name: "Prev", "Next" (PLAY on the last page) or "Skip".</summary>
    public void Pressed(string name)
    {
        switch (name)
        {
            case "Prev": Previous(); break;
            // Covers an empty story too: with no pages, 0 >= -1 holds and the button finishes at
            // once.
            case "Next" when current >= pages.Count - 1: Finish(); break;
            case "Next": Next(); break;
            case "Skip": Finish(); break;
        }
    }

    public void Next()
    {
        // Stops at the last page, so a swipe to the left does nothing there; starting the level
        // takes PLAY or SKIP.
        if (current < pages.Count - 1) { current++; ShowPage(); }
    }

    public void Previous()
    {
        if (current > 0) { current--; ShowPage(); }
    }

    /// <summary>
    /// The back key runs Hide instead, which closes the story without calling the menu.
    /// </summary>
    private void Finish()
    {
        base.Hide();
        menu?.GameplayAfterStoryBoard();
    }

    private void ShowPage()
    {
        if (pages.Count == 0 || _words == null) return;
        var page = pages[Math.Clamp(current, 0, pages.Count - 1)];
        MenuWidgets.Say(_words, page.text);
        _sky!.color = MenuWidgets.Hex(page.sky);
        _house!.color = MenuWidgets.Hex(page.house);
        _figure!.color = MenuWidgets.Hex(page.figure);
        // Switching the figure off and on fires ImageAnimation.OnEnable, which replays the slide
        // for each page.
        _figure.Object.SetActive(false);
        _figure.Object.SetActive(true);
        for (var p = 0; p < _dots.Count; p++) _dots[p].color = p == current ? MenuWidgets.Gold : MenuWidgets.Dim;
        // Uses the same test as Pressed, so the caption reads PLAY exactly when the button would
        // finish the story.
        MenuWidgets.CaptionOf(_next!).text = current >= pages.Count - 1 ? MenuText.Get("PLAY") : ">";
    }
}
