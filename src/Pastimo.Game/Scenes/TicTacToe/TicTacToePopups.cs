/*
 * Assembles the end-of-game popup from a shared result card, two player badges and two buttons,
 * and passes EndGamePopup the parts it may change, along with the look of each side.
 */
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The popups of tic-tac-toe.</summary>
public static class TicTacToePopups
{
    public static EndGamePopup EndGame()
    {
        var card = new ResultCard("EndGamePopup");
        var (first, second) = (Controls.Badge(), Controls.Badge());
        // Only the first badge has a plate; the second sits in a plain node of the same size, so
        // the two line up.
        var plate = new Shape(Color.White, Theme.Radius).On("Plate").At(Place.Center(360, 330)).Holding(first);
        card.Holding(
            ResultCard.Badges(plate, new Node("Opponent").At(Place.Center(360, 330)).Holding(second)),
            Kit.Button("PlayAgain", "play_again", Theme.Green, "restart").As(out var restart),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        return card.Add(new EndGamePopup(
            card.CloseButton,
            (card.Win, card.Lose, card.Draw),
            [first],
            [second],
            [plate],
            restart,
            home,
            Look(CellType.Crosses, "cross"),
            Look(CellType.Noughts, "nought")));
    }

    /// <summary>
    /// Takes the colour from Mark, so that popup and board agree; the second colour is the same at
    /// 20% alpha.
    /// </summary>
    private static SideLook Look(CellType type, string figure) =>
        new(App.Assets.Sprite("tic-tac-toe/" + figure), Mark.ColorOf(type), Mark.ColorOf(type).WithAlpha(0.2f));
}
