namespace Grimwick.Game.Core;

public static partial class Constant
{
    /// <summary>The tags scene objects carry and by which components find one another.</summary>
    public static class TAG
    {
        public const string PLAYER = "Player";
        public const string ENEMY = "Enemy";
        public const string POOL_HANDLER = "PoolHandler";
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

        // Hit zones of the teacher in the teaser mode.
        public const string BODY = "Body";
        public const string FACE = "Face";
        public const string LEFTLEG = "LeftLeg";
        public const string RIGHTLEG = "RightLeg";
        public const string LEFTSLAP = "LeftSlap";
        public const string RIGHTSLAP = "RightSlap";
    }
}
