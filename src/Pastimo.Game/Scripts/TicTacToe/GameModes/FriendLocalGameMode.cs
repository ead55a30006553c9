using Pastimo.Pastimo;
using Pastimo.Systems.Services.Analytics;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>Two people on one device, who swap sides with every new game.</summary>
public sealed class FriendLocalGameMode(GameController gameController, AnalyticsService analyticsService)
    : LocalGameMode(gameController, analyticsService, "Friend")
{
    public override void Restart() => (ActivePlayer, CurrentPlayer) = (PlayerNumber.Player1, CurrentPlayer.OtherPlayer());
}
