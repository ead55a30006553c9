namespace Pastimo.Ludo.Players;

/// <summary>A person on this device, who taps the die and, when there is a choice, a piece.</summary>
public sealed class DevicePlayerController : PlayerController
{
    public void DiceRoll() => RollAfter(LudoGameController.GameParameters.RollSeconds).Forget();

    protected override void PieceRequest()
    {
        var pieces = GetAvailablePieces();
        if (pieces.Count > 1)
        {
            pieces.ForEach(piece => piece.SetButtonActive(true));
        }
        else
        {
            SelectPiece(pieces.FirstOrDefault());
        }
    }

    protected override void DiceRequest() => Panel.ActivateDiceButton(DiceRoll);
}
