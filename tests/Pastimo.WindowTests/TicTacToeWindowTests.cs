/*
 * Plays one full game for two on a single device with the mouse, then checks that both the game's
 * own save and the global one counted it. LocateCells takes the same menu path in a twin game in
 * this process and maps each cell to its screen point.
 */
using Pastimo.Global;
using Pastimo.Pastimo;
using Pastimo.Scenes;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.TicTacToe;

namespace Pastimo.WindowTests;

public sealed class TicTacToeWindowTests
{
    /// <summary>
    /// Shared by the window and the twin, so that both open the same board.
    /// </summary>
    private static readonly string[] WayToBoard = [nameof(GameModeType.Friend), nameof(GameModeType.FriendOneDevice)];

    [Fact]
    public void Two_players_finish_a_game_with_the_mouse_and_it_is_counted()
    {
        using var data = new TempFolder();
        var cells = LocateCells();
        using var window = GameWindow.Start(data.Path, SceneName.TicTacToe);
        window.ClickThrough(SceneName.TicTacToe, WayToBoard);

        // The first player's moves have y = 0 and the second's y = 2, so (2, 0) completes the
        // first line on the fifth move. The y value also tells which mark to look for.
        foreach (var (x, y) in new[] { (0, 0), (0, 2), (1, 0), (1, 2), (2, 0) })
        {
            // The mark is looked for beside the middle, which the mouse pointer hides.
            var middle = cells[new CellPosition(x, y)];
            var (color, offset) = y == 0 ? (Theme.Red, new Vector2(-50, -45)) : (Theme.Blue, new Vector2(-75, 0));
            Thread.Sleep(300);
            window.Click(middle);
            window.WaitUntil(() => window.Shows(color, middle + offset), "a mark");
        }

        window.WaitForLog("game_ttt_finish");
        Assert.Equal(0, window.Stop());
        Assert.Equal((1, 1), (window.Saved<TicTacToeSaveData>().GameCount, window.Saved<GlobalSaveData>().PlaysCount));
    }

    private static Dictionary<CellPosition, Vector2> LocateCells()
    {
        using var twin = GameDriver.Start(SceneName.TicTacToe);
        Array.ForEach(WayToBoard, twin.Tap);
        return twin.All<Cell>().ToDictionary(cell => cell.Position, cell => twin.ScreenPoint(cell.Node));
    }
}
