using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Player;

/// <summary>
/// Offers the hide button while the player stands in a hiding place (a volume tagged
/// "HideCollider") and tells the hide manager where in it to hide: the place's child "hidePos",
/// or the middle of the volume when it has none. Also runs the hide tutorial panel.
/// </summary>
public sealed class PlayerCheck : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string HidePointName = "hidePos";

    public SceneObject? hideBtn;
    public Transform? hidePos;
    public SceneObject? TutorialPanel;
    public HideManager? hideManager;

    protected override void Start()
    {
        // The hide button carries the manager, and it is hidden until a hiding place offers it.
        hideManager ??= hideBtn?.GetComponent<HideManager>() ?? World.FindObjectOfType<HideManager>(includeInactive: true);
        if (hideManager != null) hideManager.playerCheck ??= this;
        hideBtn?.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.HIDE_COl) return;
        hidePos = other.Transform.Find(HidePointName) ?? other.Transform;
        Log.Write("Hiding position is " + hidePos.Position);
        hideManager?.GetPosition(hidePos.Position.X, hidePos.Position.Y, hidePos.Position.Z);
        hideBtn?.SetActive(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.HIDE_COl) return;
        if (hideManager?.IsHidden != true) hideBtn?.SetActive(false);
    }

    public void ShowTutorialPanel()
    {
        Clock.TimeScale = 0f;
        TutorialPanel?.SetActive(true);
    }

    public void HideTutorialPanel()
    {
        Clock.TimeScale = 1f;
        TutorialPanel?.SetActive(false);
    }

    public void HideTutorialExit() => HideTutorialPanel();
}
