using Pastimo.AirHockey.Popups;

namespace Pastimo.Scenes.AirHockey;

/// <summary>Air hockey's result popup.</summary>
public static class AirHockeyResult
{
    public static AirHockeyEndGamePopup Build()
    {
        var card = new ResultCard("AirHockeyEndGamePopup");
        card.Holding(
            ResultCard.Badges(Controls.Badge().As(out var badge)),
            ResultCard.Line(96).As(out var score),
            Kit.Button("PlayAgain", "play_again", Theme.Green, "restart").As(out var playAgain),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        return card.Add(new AirHockeyEndGamePopup(
            card.CloseButton, card.Win, card.Lose, vsAi => Word(card, vsAi), score, "{0} : {1}", home, playAgain, [badge]));
    }

    // Between two players there is no "you": the panel for a loss is the one for red's win.
    private static void Word(ResultCard card, bool vsAi)
    {
        card.WinTitle.Translate(vsAi ? "result_win" : "hockey_blue_wins");
        card.LoseTitle.Translate(vsAi ? "result_lose" : "hockey_red_wins");
        card.Lose.GetAllInTree<Image>().First().Sprite = App.Assets.Sprite(vsAi ? "shared/lose" : "shared/star");
    }
}
