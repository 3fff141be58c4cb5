using System.Collections;
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// A gift box the thief can steal (silver 1, gold 2, platinum 3). Only the thief's client shows its
/// collect button; taking it flies it to the thief, opens the escape and tells the other client.
/// </summary>
public sealed class InteractableMultiplayer : Interactable, INetworkView
{
    public int ObjectID = 1;
    public Engine.Ui.Text? AssistantText_;
    public SceneObject? playerCam;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    /// <summary>The scene view the box's "ObjectCollected" goes through: 1 is the match manager's.</summary>
    public int ViewId => 1 + ObjectID;

    protected override void Start()
    {
        base.Start();
        gameManagerMultiplayer ??= World.FindObjectOfType<GameManagerMultiplayer>();
        mObject ??= Object;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other) || CentralVariables.GAME_MODE != MP_MODE.Theif) return;
        if (CentralVariables.Curr_Mission_State != Mission_State.Started || Constant.IsGiftBoxAlreadyCollected) return;
        playerCam = other.Object;
        OnRotateComplete();
        if (AssistantText_ != null) AssistantText_.text = "Collect the GiftBox.";
    }

    public override void OnInteraction() => onCollection();

    public void onCollection()
    {
        Disarm();
        if (Constant.IsGiftBoxAlreadyCollected) return;
        Constant.IsGiftBoxAlreadyCollected = true;
        StartRoutine(Collect());
    }

    private IEnumerator Collect()
    {
        if (ObjectID is >= 1 and <= 3 && CentralVariables.GAME_TYPE == gType.multi)
            Constant.LogDesignEvent("Multiplayer:" + ObjectID + "_GiftboxCollected:" + Constant.GiftBoxLocationIndex[0]);
        if (objCol != null) objCol.Enabled = false;
        gameManagerMultiplayer?.ObjectStolen();
        var box = mObject ?? Object;
        var from = box.Transform.Position;
        var rig = playerCam?.Transform.Position ?? from;
        var target = Vector3.Lerp(from, rig, 0.5f);
        Tween.MoveTo(box, TweenArgs.Hash("y", from.Y + 0.5f, "time", 0.5f));
        yield return new WaitForSeconds(0.5f);
        Tween.MoveTo(box, TweenArgs.Hash("position", target, "time", 0.5f));
        CommonMethods.Call_RPC(this, nameof(ObjectCollected), RpcTarget.Others);
        yield return new WaitForSeconds(1f);
        if (AssistantText_ != null) AssistantText_.text = "Now Escape from House.";
        CentralVariables.Tutorial_Step = MP_TS.Escape;
        gameManagerMultiplayer?.mUIControllerMultiplayer?.ShowCaution();
        foreach (var gift in gameManagerMultiplayer?.mLevelDataMultiplayer?.mCollectable ?? []) gift.SetActive(false);
        box.SetActive(false);
        SoundManager.instance?.PlaySound(SoundEfect.CARD_COLLECTION);
    }

    /// <summary>The thief took this box (a message from the thief's client).</summary>
    public void ObjectCollected()
    {
        Object.SetActive(false);
        gameManagerMultiplayer?.ObjectStolen();
    }

    /// <summary>For a rematch: the box can be taken again, from the same place.</summary>
    public void Rearm()
    {
        StopAllRoutines();
        if (objCol != null) objCol.Enabled = true;
    }

    void INetworkView.SendRpc(string methodName, RpcTarget target, object?[] args) =>
        NetConnectionManager.instance?.Service?.Rpc(ViewId, methodName, target, [.. args.Select(a => a!)]);
}
