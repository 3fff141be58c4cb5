using Grimwick.Net.Protocol;
namespace Grimwick.Game.Core;

/// <summary>Helpers every component shares: the development log, guarded remote calls, match result lines.</summary>
public static class CommonMethods
{
    public static void Log(string msg) => Engine.Diagnostics.Log.Write(msg);

    /// <summary>
    /// Sends a remote call through the view. In a bot match there is no network, so the call is
    /// dropped without a trace; that lets bot matches run the same code as online ones.
    /// </summary>
    public static void Call_RPC(INetworkView view, string methodname, RpcTarget target, params object?[] args)
    {
        if (CentralVariables.isLocalMultiplayer) return;
        Log("RPC starts --" + methodname);
        view.SendRpc(methodname, target, args);
    }

    /// <summary>The result line of an online match as the local player sees it.</summary>
    public static string GetResultStringForStatus(MP_MODE pWinner, Mission_State pMissionStats)
    {
        var localPlayerWon = pWinner == CentralVariables.GAME_MODE;
        return pMissionStats switch
        {
            Mission_State.TimeUp => "Your time is up. Try to hurry next time.",
            Mission_State.Caught => localPlayerWon
                ? "You have caught the player. Good Job!"
                : "You have been caught by Vexley. Better luck next time.",
            Mission_State.Escaped => localPlayerWon
                ? "Congrats! You have successfully stolen the item."
                : "The intruder has stolen from your house and has escape.",
            Mission_State.Left => localPlayerWon
                ? "Your Opponent could not beat you and left."
                : "You lost the match due to slow internet connection.",
            _ => "",
        };
    }
}
