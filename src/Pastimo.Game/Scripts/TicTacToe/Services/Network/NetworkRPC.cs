using Pastimo.Platform.Network;
using Pastimo.Systems.Services;

namespace Pastimo.TicTacToe.Services.Network;

/// <summary>The object through which the two devices call each other. A game gives the call its body in <c>OnCall</c>.</summary>
public class NetworkRPC : SharedObject
{
    protected ISceneController? SceneController { get; private set; }

    public void Init(ISceneController controller) => SceneController = controller;

    /// <summary>Runs the body here at once, and on the other device when it arrives.</summary>
    public virtual void RPC_SendData(byte[] data) => CallEveryone(data);
}
