/*
 * Holds the strings that components compare with an object's Tag or pass to a tag lookup, so both
 * sides of a match share one spelling. EnvironmentSoundChange and LensWallClearance test against
 * PLAYER, while SecondaryCam finds the HUD through World.FindWithTag. The values are compile-time
 * constants, copied into the code that uses them, so a changed value reaches another assembly only
 * when that is rebuilt.
 */
namespace Grimwick.Game.Core;

public static partial class Constant
{
    /// <summary>The tags scene objects carry and by which components find one another.</summary>
    public static class TAG
    {
        /// <summary>
        /// Compared with == and !=, so case counts: an object tagged "player" would not switch the
        /// sounds, and would pull the lens in as a wall does.
        /// </summary>
        public const string PLAYER = "Player";
        public const string ENEMY = "Enemy";
        public const string POOL_HANDLER = "PoolHandler";
        /// <summary>
        /// When SecondaryCam's countdown ends and this lookup finds nothing, the level counts as
        /// not completed and is failed.
        /// </summary>
        public const string HUD = "HUD";
        public const string WAY_POINT = "WayPoint";
        public const string CineCam = "CineCam";
        public const string COLLECTABLE = "Collectable";
        public const string DOOR = "Door";
        public const string HIDE_COl = "HideCollider";
        public const string PLAYER_CAM = "PlayerCam";
        public const string MANAGER = "Manager";
        public const string PlayerTrigger = "PlayerTrigger";
        public const string NeighbourSecondaryCam = "NeighbourSecondaryCamera";
        public const string ThiefSecondaryCam = "ThiefSecondaryCamera";
        public const string CHANDLER = "Chandler";
        public const string FRIDGE = "Fridge";
        public const string MOWING_MACHINE = "MowingMachine";
        public const string NECKLACE = "Necklace";
        public const string MAIN_CAMERA = "MainCamera";
        public const string HINT = "Hint";
        public const string COLLECTABLE_CANVAS = "CollectableCanvas";
        public const string FORWARD_TUTORIAL = "ForwardTutorial";
        public const string HIDE_FORWARD_TUTORIAL = "HideForwardTutorial";
        public const string THROWN_BLANKET = "ThrownBlanket";
        public const string VEXLEY_BODY = "VexleyBody";
        /// <summary>
        /// Starts in lower case, so "Alert" is not equal to it.
        /// </summary>
        public const string ALERT = "alert";
        public const string INTRUDER_CAMERA = "IntruderCamera";
        public const string KEY_UNLOCK_DOOR = "KeyUnlockDoor";
        public const string HEAD = "Head";
        public const string RESTART_BUTTON = "Restart_btn";
        public const string LEVEL_COMPLETE_BUTTON = "Levelcomplete_btn";
        public const string LOADING_PAGE = "Loading_page";
        public const string ENABLED_IMAGE = "EnabledImg";
        public const string GLASS_ON_TABLE = "GlassOnTable";
        public const string TAP_WATER = "TapWater";
        public const string TEA_CUP = "TeaCup";
        public const string SLEEPING_BUBBLES = "SleepingBubbles";

        // Hit zones of the teacher in the teaser mode.
        public const string BODY = "Body";
        public const string FACE = "Face";
        /// <summary>
        /// Left and right are separate tags, so a test for one side does not match the other.
        /// </summary>
        public const string LEFTLEG = "LeftLeg";
        public const string RIGHTLEG = "RightLeg";
        public const string LEFTSLAP = "LeftSlap";
        public const string RIGHTSLAP = "RightSlap";
    }
}
