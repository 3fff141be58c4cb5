using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>A win volume for the player that closes itself and can show a flash camera a second later.</summary>
public sealed class CheckPoint : Component, ITriggerEnterHandler
{
    public SceneObject? flashCam;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PLAYER) return;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (flashCam != null) Invoke(nameof(ShowFlashCam), 1f);
        World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.ShowLevelWin();
    }

    private void ShowFlashCam() => flashCam?.SetActive(true);
}
