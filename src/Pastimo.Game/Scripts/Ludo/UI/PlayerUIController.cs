/*
 * Drives one seat's panel through a turn. Setup resets it and links it to the player; OnTurnStart
 * lights the frame and readies the die, ActivateDiceButton accepts a press, SetDiceRoll and
 * SetDice show the tumbling and the result, and OnTurnEnd puts the frame out.
 */
using Pastimo.Ludo.Players;

namespace Pastimo.Ludo.UI;

/// <summary>One seat's panel: the avatar, the turn frame and the die. Its first child marks where the roll hint points.</summary>
/// <param name="card">All that is seen of the panel; an empty seat has none.</param>
public sealed class PlayerUIController(
    Node card,
    Image avatarImage,
    Node botBadge,
    Node selection,
    LudoUIDice uiDice,
    Button diceButton,
    LoopingTween tweenAnimation) : Component
{
    private readonly Node _card = card;
    private readonly Image _avatarImage = avatarImage;
    private readonly Node _botBadge = botBadge;
    private readonly Node _selectionGO = selection;
    private readonly LudoUIDice _uiDice = uiDice;
    private readonly Button _diceButton = diceButton;
    private readonly LoopingTween _tweenAnimation = tweenAnimation;
    private PlayerController? _playerController;
    private BubbleHint _bubbleHint = null!;

    /// <summary>Clears whatever the previous match left behind.</summary>
    public void Setup(PlayerController? playerController, Sprite playerSprite, Sprite botSprite, BubbleHint bubbleHint)
    {
        (_playerController, _bubbleHint) = (playerController, bubbleHint);
        // These resets come before the null check, so a seat that is now empty is cleared too.
        OnTurnEnd();
        _uiDice.HideDice();
        ReleaseDiceButton();
        _card.IsActive = _playerController is not null;
        if (_playerController is not null)
        {
            _avatarImage.Sprite = _playerController.IsBot ? botSprite : playerSprite;
            _botBadge.IsActive = _playerController.IsBot;
            _playerController.SetUIController(this);
        }
    }

    public void OnTurnStart()
    {
        _selectionGO.IsActive = true;
        ResetDice();
    }

    public void OnTurnEnd() => _selectionGO.IsActive = false;

    public void ResetDice()
    {
        // Stays locked until ActivateDiceButton, so the die can look ready before a press is
        // accepted.
        _diceButton.IsInteractable = false;
        _uiDice.ReadyToRoll();
    }

    /// <summary>Offers the die for a single press.</summary>
    public void ActivateDiceButton(Action onDiceClick)
    {
        _tweenAnimation.Play();
        _diceButton.IsInteractable = true;
        // The lock and the roll animation come before the callback. The release then removes this
        // handler; if it stayed, a press in a later turn would run this turn's callback again.
        _diceButton.Clicked += () =>
        {
            OnClickDiceButton();
            onDiceClick();
            ReleaseDiceButton();
        };
        _bubbleHint.ShowHint(Node.Children[0].Position);
    }

    public void OnClickDiceButton()
    {
        _diceButton.IsInteractable = false;
        SetDiceRoll();
    }

    public void SetDiceRoll()
    {
        _uiDice.SetDiceRoll();
        // Also cancels a hint that is still waiting out its delay.
        _bubbleHint.HideHint();
    }

    public void SetDice(int value) => _uiDice.SetDice(value);

    private void ReleaseDiceButton()
    {
        _tweenAnimation.Rewind();
        _diceButton.IsInteractable = false;
        // Drops a handler that was never pressed as well, such as one left from a match abandoned
        // while waiting for a roll.
        _diceButton.RemoveAllListeners();
    }
}
