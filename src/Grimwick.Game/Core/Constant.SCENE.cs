/*
 * Names scenes for the world's loader; `GameApp` opens the gameplay one when started straight into
 * a level with no start scene given.
 */
namespace Grimwick.Game.Core;

public static partial class Constant
{
    /// <summary>Scene names.</summary>
    public static class SCENE
    {
        public const string MAIN_MENU = "Menu";
        public const string GAME_PLAY = "GamePlay";
        /// <summary>
        /// Same string as `GAME_PLAY`, so a loaded scene's name cannot tell the two apart.
        /// </summary>
        public const string GAME_PLAYEpisode4 = "GamePlay";
        public const string GamePlayEpisode3 = "Episode3_GamePlay";
        public const string GAME_PLAY_SCIENTIST = "CrazyScientistGamePlay";
        public const string MULTIPLAYER = "GamePlayMultiplayer";
        public const string GAMEPLAY_TEASERMODE = "GamePlayTeaserMode";
    }
}
