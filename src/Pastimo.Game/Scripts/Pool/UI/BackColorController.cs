/*
 * Plays a turn clip only when the turn passes to another player, remembering the last one in
 * _currentPlayer.
 */
using Pastimo.Pastimo;

namespace Pastimo.Pool.UI;

/// <summary>Washes the background in the colour of the player whose turn it is.</summary>
public sealed class BackColorController(Graphic circleSprite, ClipPlayer turnAnimation) : Component
{
    public const string BlueTurn = "blueTurn";
    public const string RedTurn = "redTurn";

    private readonly Graphic _circleSprite = circleSprite;
    private readonly ClipPlayer _turnAnimation = turnAnimation;
    /// <summary>
    /// None equals neither player, so the first turn of either one plays its clip.
    /// </summary>
    private PlayerNumber _currentPlayer = PlayerNumber.None;

    public void SetBackColor(PlayerNumber playerNumber)
    {
        if (playerNumber != _currentPlayer)
        {
            _currentPlayer = playerNumber;
            // Only Player1 selects the blue clip; every other value selects the red.
            _turnAnimation.Play(playerNumber == PlayerNumber.Player1 ? BlueTurn : RedTurn);
        }
    }

    protected override void OnCreate() => _circleSprite.IsEnabled = false;
}
