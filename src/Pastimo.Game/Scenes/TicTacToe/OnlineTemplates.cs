using Pastimo.Platform.Network;
using Pastimo.Platform.Network.Links;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The unseen objects of online play. The ids are on the wire (see docs/online.md): never change one.</summary>
public static class OnlineTemplates
{
    public static SharedTemplate Moves { get; } = new(1, () => new TicTacToeNetworkRPC());

    public static SharedTemplate Player { get; } = new(2, () => new PlayerData());

    public static NetworkService Service() => new NetworkService(Runner, Moves).On("NetworkService");

    private static SessionRunner Runner(IRelayConnector relay) => new Node("Runner")
        .With(new SessionScene(), new NetworkRunnerCallbacks())
        .Add(new SessionRunner(relay, [Moves, Player]));
}
