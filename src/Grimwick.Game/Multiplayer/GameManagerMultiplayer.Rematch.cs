using Grimwick.Game.Core;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

// The rematch handshake and the teacher's traps.
public sealed partial class GameManagerMultiplayer
{
    public const float RematchAnswerWait = 15f;

    private bool _awaitingRematchAnswer;

    /// <summary>The result screen's rematch button (balance and connection already checked there).</summary>
    public void ReplayClicked()
    {
        if (CentralVariables.isLocalMultiplayer)
        {
            InvitePopupOkPressed();
            return;
        }
        _awaitingRematchAnswer = true;
        CommonMethods.Call_RPC(this, nameof(ReplayConfirmationPopup), RpcTarget.Others);
        Invoke(nameof(WaitForResponse), RematchAnswerWait);
    }

    /// <summary>The other player asks for a rematch.</summary>
    public void ReplayConfirmationPopup()
    {
        Constant.LogDesignEvent("Multiplayer:Rematch:InviteReceived");
        mUIControllerMultiplayer?.ShowReplayConfirmationPopup();
    }

    public void InvitePopupOkPressed()
    {
        if (!OnlineMatchEntry.CanPay)
        {
            Constant.LogDesignEvent("Multiplayer:Rematch:Declined:NotEnoughCoins");
            CommonMethods.Call_RPC(this, nameof(IsRematch), RpcTarget.Others, false);
            mUIControllerMultiplayer?.ShowNotEnoughCoins();
            return;
        }
        if (!CentralVariables.isLocalMultiplayer)
        {
            Constant.LogDesignEvent("Multiplayer:Rematch:Accepted");
            CommonMethods.Call_RPC(this, nameof(IsRematch), RpcTarget.Others, true);
        }
        startRematch();
    }

    public void InvitePopupCancelPressed()
    {
        Constant.LogDesignEvent("Multiplayer:Rematch:Declined");
        CommonMethods.Call_RPC(this, nameof(IsRematch), RpcTarget.Others, false);
        DisableControls();
        NetConnectionManager.instance?.DisableConnection();
        mUIControllerMultiplayer?.OnHomePressed();
    }

    /// <summary>The answer to this client's rematch request.</summary>
    public void IsRematch(bool response)
    {
        _awaitingRematchAnswer = false;
        CancelInvoke(nameof(WaitForResponse));
        if (response)
        {
            Constant.LogDesignEvent("Multiplayer:Rematch:InviteResponse:Yes");
            startRematch();
        }
        else
        {
            Constant.LogDesignEvent("Multiplayer:Rematch:InviteResponse:No");
            RematchDeclined();
        }
    }

    public void WaitForResponse() => mUIControllerMultiplayer?.ShowResponsePopup();

    public void RematchDeclined()
    {
        mUIControllerMultiplayer?.ShowResponsePopup();
        DisableControls();
        NetConnectionManager.instance?.DisableConnection();
    }

    public void startRematch()
    {
        Constant.LogDesignEvent(CentralVariables.isLocalMultiplayer ? "Multiplayer:Bot:Rematch:Start" : "Multiplayer:Rematch:Start");
        OnlineMatchEntry.TakeFee();
        exitColliders?.SetActive(false);
        isLevelRematch = true;
        isLevelComplete = false;
        CentralVariables.Curr_Mission_State = Mission_State.PreLaunch;
        Constant.IsGiftBoxAlreadyCollected = false;
        foreach (var trap in mtraps) trap.SetActive(false);
        mLevelDataMultiplayer?.ShowGiftBoxesAgain();
        mUIControllerMultiplayer?.RematchAccepted();
    }

    /// <summary>The trap panel is done: the traps are laid and the teacher's match begins.</summary>
    public void TrapsChosen(bool[] traplist)
    {
        _trapsLaid = true;
        launchControls();
        SpawnTraps(traplist);
    }

    /// <summary>The teacher laid these traps (one flag per trap place); the thief's copy is told which.</summary>
    public void SpawnTraps(bool[] traplist)
    {
        var chosen = new List<int>();
        for (var i = 0; i < mtraps.Length && i < traplist.Length; i++)
        {
            mtraps[i].SetActive(traplist[i]);
            if (traplist[i]) chosen.Add(i);
        }
        if (chosen.Count > 0) CommonMethods.Call_RPC(this, nameof(SpawnTrapsRemote), RpcTarget.Others, string.Join(",", chosen));
    }

    /// <summary>
    /// Arms, unseen, the traps the teacher laid; a text that is not a list of trap numbers arms nothing
    /// it does not name.
    /// </summary>
    public void SpawnTrapsRemote(string traps)
    {
        foreach (var part in traps.Split(','))
        {
            if (int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i) && i < mtraps.Length)
            {
                mtraps[i].SetActive(true);
                mtraps[i].GetComponent<Trap>()?.ArmUnseen();
            }
            else
                CommonMethods.Log($"dropped trap '{part}': not a trap number");
        }
    }
}
