/*
 * Takes each remote call the room service raises and decides whether it may act on this client's
 * match. OnCall, subscribed while the component is enabled, asks Refusal for a reason; null means
 * accepted, and only then does Run invoke the named method. The sender checks compare against the
 * two actor numbers that TakeSeats stores when a network match is found. Run casts arguments
 * without testing them, so a new call needs matching entries in both Refusal and Run.
 */
using Grimwick.Game.Core;
using Grimwick.Net.Client;

namespace Grimwick.Game.Multiplayer;

// What may arrive from the other client, and from whom. Anything else is dropped with one log line
// and changes nothing here.
public sealed partial class GameManagerMultiplayer
{
    private void OnCall(RpcCall call)
    {
        var refusal = Refusal(call);
        if (refusal != null)
        {
            CommonMethods.Log($"dropped call '{call.Method}' for view {call.ViewId} from actor {call.SenderActor}: {refusal}");
            return;
        }
        Run(call);
    }

    /// <summary>
    /// The zero test matters because both seats hold 0 until TakeSeats fills them, so a sender
    /// numbered 0 would otherwise match an empty seat. With thief 1 and teacher 2, the thief's
    /// client accepts only actor 2 here.
    /// </summary>
    private bool FromOpponent(RpcCall call) => call.SenderActor != 0 && call.SenderActor == (CentralVariables.GAME_MODE == MP_MODE.Theif ? _teacherActor : _thiefActor);
    private bool FromThief(RpcCall call) => call.SenderActor != 0 && call.SenderActor == _thiefActor;
    private bool FromTeacher(RpcCall call) => call.SenderActor != 0 && call.SenderActor == _teacherActor;

    /// <summary>
    /// Picks the rules by view id: 1 is the match, 1 + ObjectID a gift box (gold, 2, is view 3),
    /// and anything else must be the opponent's character.
    /// </summary>
    private string? Refusal(RpcCall call)
    {
        if (!_matchFound || CentralVariables.isLocalMultiplayer) return "no network match is on";
        var args = call.Arguments;
        if (call.ViewId == ViewId)
        {
            // A rematch answer counts once per request, since IsRematch clears
            // _awaitingRematchAnswer.
            return call.Method switch
            {
                nameof(remoteMissionComplete) => ResultRefusal(call),
                "SpawnTrapsRemote" => !FromTeacher(call) ? "only the teacher lays traps"
                    : CentralVariables.GAME_MODE != MP_MODE.Theif ? "traps are for the thief's copy"
                    : args is not [string] ? "wants one text" : null,
                nameof(ReplayConfirmationPopup) => !FromOpponent(call) ? "not from the opponent"
                    : !isLevelComplete ? "the match is not over" : args.Length != 0 ? "takes no arguments" : null,
                nameof(IsRematch) => !FromOpponent(call) ? "not from the opponent"
                    : !_awaitingRematchAnswer ? "no rematch was asked for" : args is not [bool] ? "wants one yes or no" : null,
                _ => "no such call on the match",
            };
        }
        if (mLevelDataMultiplayer?.GiftBox(call.ViewId) is { } box)
        {
            if (call.Method != nameof(InteractableMultiplayer.ObjectCollected)) return "no such call on a gift box";
            if (!FromThief(call)) return "only the thief takes a gift box";
            if (CentralVariables.Curr_Mission_State != Mission_State.Started) return "the match is not on";
            return args.Length != 0 ? "takes no arguments" : null;
        }
        if (_opponent?.GetComponent<OnlineCharacter>() is { View: { } view } character && view.ViewId == call.ViewId)
        {
            // Ownership is settled here; the character itself judges the method and its arguments.
            if (call.SenderActor != view.OwnerActor) return "the sender does not own that character";
            return character.Refusal(call);
        }
        return "no such view here";
    }

    // A result must be one the sender's side can reach: the thief escapes, the teacher catches, either
    // may run out of time; "left" is never taken from a peer. Its own echo comes back as well.
    private string? ResultRefusal(RpcCall call)
    {
        if (call.Arguments is not [int winner, int state]) return "wants a winner and a state";
        // MissionComplete sends through the server to all, the sender included. By then
        // isLevelComplete is set, so EndLocally ignores the echo.
        var fromSelf = Service != null && call.SenderActor == Service.LocalActor;
        if (!fromSelf && !FromOpponent(call)) return "not from a player of this match";
        // A peer may end its match while this side is still laying traps, so a found match is enough.
        var fits = ((Mission_State)state, (MP_MODE)winner) switch
        {
            (Mission_State.Escaped, MP_MODE.Theif) => fromSelf || FromThief(call),
            (Mission_State.Caught, MP_MODE.Neighbor) => fromSelf || FromTeacher(call),
            (Mission_State.TimeUp, MP_MODE.None) => true,
            _ => false,
        };
        // For example, Escaped with Theif as winner is refused when the teacher sends it, while
        // TimeUp passes from either player but only with None as winner.
        return fits ? null : $"a result ({winner}, {state}) the sender cannot claim";
    }

    private void Run(RpcCall call)
    {
        var args = call.Arguments;
        switch (call.Method)
        {
            case nameof(remoteMissionComplete): remoteMissionComplete((MP_MODE)(int)args[0], (Mission_State)(int)args[1]); break;
            case "SpawnTrapsRemote": SpawnTrapsRemote((string)args[0]); break;
            case nameof(ReplayConfirmationPopup): ReplayConfirmationPopup(); break;
            case nameof(IsRematch): IsRematch((bool)args[0]); break;
            case nameof(InteractableMultiplayer.ObjectCollected): mLevelDataMultiplayer?.GiftBox(call.ViewId)?.ObjectCollected(); break;
            // After Refusal, only calls on the opponent's character can reach this branch.
            default: _opponent?.GetComponent<OnlineCharacter>()?.Run(call); break;
        }
    }
}
