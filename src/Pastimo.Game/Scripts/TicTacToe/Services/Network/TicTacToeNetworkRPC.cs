/*
 * Turns the bytes of a move into a cell position and hands it on by sender: a local call goes
 * straight to the controller, a peer's to the online mode, if that is the mode in play.
 */
using Pastimo.Systems.Log;
using Pastimo.Systems.Utils.ByteUtility;
using Pastimo.TicTacToe.GameModes;

namespace Pastimo.TicTacToe.Services.Network;

/// <summary>Carries moves. This device's own is placed at once; the peer's goes to the mode, which checks that it is in turn.</summary>
public sealed class TicTacToeNetworkRPC : NetworkRPC
{
    public const string GAME_NAME = "PT_TTT";

    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Matchmaking);

    protected override void OnCall(int sender, byte[] payload)
    {
        // The scene is tested first, so outside a game scene the payload is neither decoded nor
        // logged.
        if (SceneController is not GameController controller || Decode(payload) is not { } position)
        {
            return;
        }

        if (IsLocal(sender))
        {
            controller.NetworkClickEvent(position);
        }
        else
        {
            (controller.CurrentGameMode as OnlineGameMode)?.ReceivePeerMove(position);
        }
    }

    /// <summary>
    /// Null stands for bytes that cannot be read as a record; other exceptions reach the caller.
    /// </summary>
    private CellPosition? Decode(byte[] payload)
    {
        try
        {
            return ByteUtility.Deserialize<CellPosition>(payload);
        }
        catch (RecordReadException)
        {
            _logger.Warning($"Dropped {payload.Length} bytes that are no move");
            return null;
        }
    }
}
