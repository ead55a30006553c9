/*
 * Switches a seat's die between its looks. ReadyToRoll, SetDiceRoll and SetDice each begin with
 * HideDice, which stops the clip and hides the waiting mark and the faces, so nothing of the
 * previous look stays behind.
 */
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo.UI;

/// <summary>Shows a seat's die: waiting, tumbling, or lying with a face up.</summary>
/// <param name="dices">The faces, from 1 on.</param>
public sealed class LudoUIDice(IReadOnlyList<Node> dices, Node readyToRoll, ClipPlayer animation) : Component
{
    private readonly IReadOnlyList<Node> _dices = dices;
    private readonly Node _readyToRoll = readyToRoll;
    private readonly ClipPlayer _animation = animation;

    public void HideDice()
    {
        _animation.Stop();
        _readyToRoll.IsActive = false;
        foreach (var face in _dices)
        {
            face.IsActive = false;
        }
    }

    public void ReadyToRoll()
    {
        HideDice();
        _readyToRoll.IsActive = true;
    }

    public void SetDiceRoll()
    {
        HideDice();
        LudoGameController.Instance.SoundService.PlaySFX(SoundName.LudoDiceShuffle);
        _animation.Play("Roll");
    }

    public void SetDice(int value)
    {
        HideDice();
        // Faces count from 1 and the list from 0: a 6 lights index 5, and 0 throws.
        _dices[value - 1].IsActive = true;
        _animation.Play("Ready");
    }
}
