/*
 * Builds the result cards for solo and two-player pool from the same parts. A ResultCard is made,
 * its rows go in through Holding, and the popup component is added last, because it takes the
 * controls that the As calls hand out along the way. Only the solo card offers to go on by way of
 * a video.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Pool.Popups;

namespace Pastimo.Scenes.Pool;

/// <summary>Pool's two result popups.</summary>
public static class PoolPopups
{
    public static PoolSoloEndGamePopup Solo()
    {
        var card = new ResultCard("PoolSoloResult", loseTerm: "pool_no_lives");
        // Starts hidden; the VideoNotice on the continue button shows it while no rewarded video
        // is loaded.
        var noVideo = Kit.Paragraph(38).Translate("no_video").At(Place.Row(104)).Node.Hidden();
        return card
            .Holding(
                ResultCard.Badges(Controls.Badge().As(out var badge)),
                ContinueButton(noVideo).As(out var resume),
                noVideo,
                RestartButton().As(out var restart),
                HomeButton().As(out var home))
            .Add(new PoolSoloEndGamePopup(card.CloseButton, card.Win, card.Lose, [badge], restart, home, resume));
    }

    public static PoolMultiplayerEndGamePopup Multiplayer()
    {
        var card = new ResultCard("PoolMultiplayerResult", winTerm: "pool_winner");
        // The solo popup is handed both card.Win and card.Lose, but this one gets neither, so the
        // win part is switched on here.
        card.Win.IsActive = true;
        return card
            .Holding(
                ResultCard.Badges(Controls.Badge().As(out var badge)),
                ResultCard.Line(84).As(out var score),
                RestartButton().As(out var restart),
                HomeButton().As(out var home))
            .Add(new PoolMultiplayerEndGamePopup(card.CloseButton, [badge], restart, home, score, "{0} : {1}"));
    }

    private static SimpleButton ContinueButton(Node noVideo)
    {
        var button = Kit.Button("Continue", "pool_continue", Theme.Gold, "video");
        button.Node.With(new Fader().As(out var fader), new VideoNotice(fader, noVideo));
        return button;
    }

    private static SimpleButton RestartButton() => Kit.Button("Restart", "play_again", Theme.Green, "restart");

    private static SimpleButton HomeButton() => Kit.Button("Home", "home", Theme.Raised, "home");
}
