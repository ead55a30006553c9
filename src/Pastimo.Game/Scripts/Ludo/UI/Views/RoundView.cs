/*
 * Seats the players of the current round and starts play each time the match screen is shown.
 * OnShow needs a round to exist on the GameController already; it hands each seat its player,
 * pictures and bubble hint, and only then starts the turns. The two hints are shared between the
 * seats, so hiding both clears the whole table.
 */
using Pastimo.Extensions;
using Pastimo.Global.Configs;
using Pastimo.Ludo.Players;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Ludo.UI.Views;

/// <summary>The match screen. Showing it seats the players and starts their turns.</summary>
public sealed class RoundView(IReadOnlyList<PlayerUIController> playerUIControllers, BubbleHint bubbleHintTop, BubbleHint bubbleHintBottom)
    : LudoViewBase
{
    private readonly IReadOnlyList<PlayerUIController> _playerUIControllers = playerUIControllers;
    private readonly BubbleHint _bubbleHintTop = bubbleHintTop;
    private readonly BubbleHint _bubbleHintBottom = bubbleHintBottom;
    private ProfileImageConfig _profileImageConfig = null!;

    public override bool IsBackButtonVisible => false;

    public GlobalSaveData GlobalSaveData => UIController.GlobalSaveData;

    [Inject]
    public void Construct(ProfileImageConfig profileImageConfig) => _profileImageConfig = profileImageConfig;

    public override void BackButtonOnClick() => UIController.GameController.ReturnToMainScreen();

    public void SetupPlayers(PlayerController?[] players)
    {
        // The position in the array is the seat, and a null player is passed on to Setup as it is.
        // There must be a PlayerUIController for each position.
        foreach (var (seat, player) in players.Index())
        {
            var botSprite = _profileImageConfig.ProfileImages.RandomElement().Sprite;
            // Seats 1 and 2 share the bottom hint, seats 0 and 3 the top one.
            var hint = seat is 1 or 2 ? _bubbleHintBottom : _bubbleHintTop;
            _playerUIControllers[seat].Setup(player, UIController.GetProfileSprite(), botSprite, hint);
        }
    }

    protected override void OnShow()
    {
        var round = UIController.GameController.RoundController!;
        SetupPlayers(round.Players);
        round.StartRound();
        HideHints();
    }

    // A hint that is still counting down must not outlive its match.
    protected override void OnHide() => HideHints();

    private void HideHints()
    {
        _bubbleHintTop.HideHint();
        _bubbleHintBottom.HideHint();
    }
}
