/*
 * Builds the level screen of one episode and brings its buttons up to date with the saved
 * progress. The constructor lays out the whole screen once, hidden, and gives each level button
 * two components: LevelScreen for colour, lock and pressing, and ButtonLocStateManagement for its
 * words. Refresh reads the highest playable level and hands it to both, so it has to run before
 * the screen is shown or the buttons keep their last look. A press passes the level's number to
 * the choose callback.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Menu;

/// <summary>
/// The level buttons of one stored episode, as many as its episode document says it will have,
/// five to a row; each shows done, current or locked from the episode's highest playable level.
/// </summary>
public sealed class LevelGrid
{
    private const int Columns = 5;
    private static readonly Vector2 ButtonSize = new(170f, 130f);

    public LevelGrid(SceneObject canvas, EpisodeDocument episode, Action<int> choose, Action back)
    {
        Episode = episode;
        Root = MenuWidgets.Fill(canvas, "LevelScreenEP" + episode.episode);
        Root.AddComponent<Image>().color = MenuWidgets.Night;
        MenuWidgets.Label(Root, "Title", "Episode " + episode.shownAs, new Vector2(0f, -290f), new Vector2(800f, 60f), 44f, MenuWidgets.Gold, bold: true);
        // Rounds up so that a part-filled last row counts: 12 levels give (12 + 4) / 5 = 3 rows.
        var rows = (episode.levelCount + Columns - 1) / Columns;
        var grid = MenuWidgets.Node(Root, "Levels", new Vector2(0f, 10f), new Vector2(Columns * 200f, rows * 160f));
        for (var level = 1; level <= episode.levelCount; level++)
        {
            var column = (level - 1) % Columns;
            var row = (level - 1) / Columns;
            // Centres the grid on its node. Level 7 of 12 has column 1 and row 1, so it sits at x
            // = (1 - 2) * 200 = -200 and y = (1 - 1) * 160 = 0.
            var offset = new Vector2((column - (Columns - 1) / 2f) * 200f, (row - (rows - 1) / 2f) * 160f);
            // The lambda needs its own copy: the loop variable is shared by all passes, so without
            // it each button would choose levelCount + 1.
            var chosen = level;
            var button = MenuWidgets.Button(grid, "Level" + level, level.ToString(CultureInfo.InvariantCulture), offset, ButtonSize, MenuWidgets.Slate, () => choose(chosen), 48f);
            var caption = MenuWidgets.CaptionOf(button);
            caption.Object.Transform.LocalPosition = new Vector3(0f, -14f, 0f);
            var done = MenuWidgets.Label(button.Object, "Done", "DONE", new Vector2(0f, 40f), new Vector2(160f, 30f), 20f, bold: true).Object;
            done.SetActive(false);
            if (!episode.HasLevel(level)) MenuWidgets.Label(button.Object, "Soon", "comming soon", new Vector2(0f, -50f), new Vector2(160f, 26f), 17f, MenuWidgets.Dim);
            var lockOverlay = MenuWidgets.Box(button.Object, "Lock", Vector2.Zero, ButtonSize, new Engine.Rendering.Color(0f, 0f, 0f, 0.5f), 22f).Object;
            // The overlay covers the whole button but takes no pointer hits; whether a press
            // counts is decided by the button's interactable flag, which LevelScreen sets.
            lockOverlay.GetComponent<Image>()!.raycastTarget = false;
            MenuWidgets.Label(lockOverlay, "Locked", "LOCKED", new Vector2(0f, 40f), new Vector2(160f, 30f), 20f, MenuWidgets.Dim, bold: true);
            var face = button.Object.AddComponent<LevelScreen>();
            face.index = level;
            face.lockOverlay = lockOverlay;
            var words = button.Object.AddComponent<ButtonLocStateManagement>();
            words.index = level;
            words.label = caption;
            words.unlockedState = done;
            Buttons.Add(button);
        }
        MenuWidgets.Button(Root, "Back", "BACK", new Vector2(-500f, -290f), new Vector2(180f, 64f), MenuWidgets.Red, back, 26f);
        Root.SetActive(false);
    }

    public EpisodeDocument Episode { get; }
    public SceneObject Root { get; }
    public List<Button> Buttons { get; } = [];

    /// <summary>The highest playable level of the episode, as saved.</summary>
    public int Playable => PreferenceManager.Store.GetInt(PreferenceKeys.ForEpisode(PreferenceKeys.LevelLockedPrefix, Episode.episode), 1);

    /// <summary>Reads the saved progress into every button (each time the grid is shown).</summary>
    public void Refresh()
    {
        // Read once, so that all buttons are judged against the same level. With nothing saved it
        // is 1: level 1 is current and the rest are locked.
        var playable = Playable;
        foreach (var button in Buttons)
        {
            button.GetComponent<LevelScreen>()!.Show(playable);
            button.GetComponent<ButtonLocStateManagement>()!.Show(playable);
        }
    }
}
