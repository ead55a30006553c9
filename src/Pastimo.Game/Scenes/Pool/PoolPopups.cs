using Pastimo.Global.UI.Buttons;
using Pastimo.Pool.Popups;

namespace Pastimo.Scenes.Pool;

/// <summary>Pool's two result popups.</summary>
public static class PoolPopups
{
    public static PoolSoloEndGamePopup Solo()
    {
        var card = new ResultCard("PoolSoloResult", loseTerm: "pool_no_lives");
        return card
            .Holding(
                ResultCard.Badges(Controls.Badge().As(out var badge)),
                Kit.Button("Continue", "pool_continue", Theme.Gold, "video").As(out var resume),
                RestartButton().As(out var restart),
                HomeButton().As(out var home))
            .Add(new PoolSoloEndGamePopup(card.CloseButton, card.Win, card.Lose, [badge], restart, home, resume));
    }

    public static PoolMultiplayerEndGamePopup Multiplayer()
    {
        var card = new ResultCard("PoolMultiplayerResult");
        card.Win.IsActive = true;
        return card
            .Holding(
                ResultCard.Badges(Controls.Badge().As(out var badge)),
                ResultCard.Line(84).As(out var score),
                RestartButton().As(out var restart),
                HomeButton().As(out var home))
            .Add(new PoolMultiplayerEndGamePopup(card.CloseButton, [badge], restart, home, score, "{0} : {1}"));
    }

    private static SimpleButton RestartButton() => Kit.Button("Restart", "play_again", Theme.Green, "restart");

    private static SimpleButton HomeButton() => Kit.Button("Home", "home", Theme.Raised, "home");
}
