/*
 * Checks the Ludo board through LudoDriver: the shape of the routes, captures, stacking and the
 * order of pieces on a cell. A test seats players with Begin, puts pieces on chosen steps with
 * Arrange, rolls a fixed number with Play and reads Steps or the cell layouts back. Steps count
 * along a seat's own route, so one cell has a different number for different seats.
 * AssertStacksHold compares the whole board with its stacks and hands each filled stack to
 * AssertHolds; the long run calls it after every move.
 */
using Pastimo.Ludo;
using Pastimo.Ludo.Board;
using Pastimo.Ludo.Round;

namespace Pastimo.Tests.Ludo;

public sealed class BoardTests : IDisposable
{
    private readonly LudoDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_route_runs_clockwise_from_its_corner_round_a_shared_ring_with_eight_safe_cells()
    {
        _game.Begin("PPPP");
        var routes = _game.Round.Board.Routes.ConvertAll(route => route.Route);
        var middle = _game.Round.Board.Node.Position;
        // Index 0 is the base and 52 to 57 are left out here, so each route adds 51 ring cells.
        // The four overlap, which leaves 52 distinct ones.
        var ring = routes.SelectMany(route => route[1..52]).Distinct().ToList();

        Assert.Equal((52, 8), (ring.Count, ring.Count(cell => cell.IsSafe)));
        Assert.Equal([(1, 1), (1, -1), (-1, -1), (-1, 1)], routes.Select(route => route[0].Node.Position - middle).Select(Signs));
        foreach (var (seat, route) in routes.Index())
        {
            Assert.Equal(58, route.Count);
            // The next seat enters 13 cells further on: its step 1 is this seat's step 14. The
            // other tests convert steps between neighbouring seats by this offset.
            Assert.Same(routes[(seat + 1) % 4][1], route[14]);
            // Starts at step 1, because the jump from the base onto the ring is not an ordinary
            // stride.
            var strides = route[1..].Zip(route[2..], (from, to) => Vector2.Distance(from.Node.Position, to.Node.Position));
            Assert.All(strides, stride => Assert.InRange(stride, 65, 94));
        }

        static (int, int) Signs(Vector2 point) => (Math.Sign(point.X), Math.Sign(point.Y));
    }

    [Theory]
    [InlineData(5, new[] { 5 }, new[] { 0, 0, 0, 0 })]
    [InlineData(5, new[] { 5, 5 }, new[] { 5, 5, 0, 0 })]
    [InlineData(9, new[] { 9 }, new[] { 9, 0, 0, 0 })]
    [InlineData(1, new[] { 1 }, new[] { 1, 0, 0, 0 })]
    public void Only_a_lone_piece_on_an_unmarked_cell_is_captured(int step, int[] before, int[] after)
    {
        _game.Begin("PP--");
        // Seat 1's step s is seat 0's step s + 13, so a roll of 2 from s + 11 lands on the enemy.
        // For step 5 that is 16 + 2 = 18. Steps 9 and 1 are marked cells, where even a lone piece
        // stays.
        _game.Arrange(0, step + 11);
        _game.Arrange(1, before);

        _game.Play(2);

        Assert.Equal(step + 13, _game.Steps(0)[0]);
        Assert.Equal(after, _game.Steps(1));
    }

    [Fact]
    public void A_fifth_piece_stacks_each_colour_and_a_hidden_piece_comes_out_again_when_it_moves()
    {
        _game.Begin("PP--");
        _game.Arrange(0, 16, 16, 13);
        // Seat 1's step 3 is seat 0's step 16, so four pieces already share the cell and 13 + 3
        // brings the fifth.
        _game.Arrange(1, 3, 3);

        _game.Play(3, piece: 2);
        var cell = _game.Pieces(0)[0].Cell;
        Assert.Equal(2, cell.Layout.GetAllPieces().Count(piece => piece.Node.IsActive));
        Assert.True(_game.Shows("3") && _game.Shows("2"));

        var hidden = _game.Pieces(1).Single(piece => !piece.Node.IsActive);
        // Moves the piece directly, without a roll, so that the test can look at it halfway. Its
        // departure leaves four on the cell, few enough to stand singly again, hence no count
        // labels at the end.
        var move = hidden.Route.MovePiece(hidden, 4, CancellationToken.None);
        _game.Advance(0.3);
        Assert.True(hidden.Node.IsActive);
        Assert.Same(hidden.Node, _game.Round.Board.PieceContainer.Children[^1]);

        _game.AdvanceUntil(() => move.IsCompletedSuccessfully);
        Assert.Equal([0, 0, 3, 7], _game.Steps(1).Order());
        Assert.False(_game.Shows("3") || _game.Shows("2"));
        AssertStacksHold();
    }

    [Fact]
    public void Each_of_four_pieces_on_a_cell_can_be_tapped_beside_marked_neighbours()
    {
        foreach (var chosen in new[] { 0, 1, 2, 3 })
        {
            _game.Begin("PP--");
            // Seat 1's step 8 is seat 0's step 21, so the cell holds two pieces of either colour,
            // while 20 and 22 put tappable pieces right beside it.
            _game.Arrange(1, 8, 8);
            _game.Arrange(0, 21, 21, 20, 22);

            _game.Play(4, chosen);

            Assert.Equal(new[] { 21, 21, 20, 22 }.Select((step, index) => index == chosen ? step + 4 : step), _game.Steps(0));
        }
    }

    [Fact]
    public void A_captured_piece_lands_on_its_base_before_its_owner_moves_even_when_rolls_take_no_time()
    {
        LudoGameController.GameParameters = new GameParameters { DiceRollDelay = 0 };
        _game.Begin("PE--");
        _game.Arrange(0, 16);
        // Step 5 is seat 0's step 18, which 16 + 2 hits. If the bot's turn began before the piece
        // was home, it could still move it from the ring.
        _game.Arrange(1, 5);

        _game.Play(2);

        Assert.Equal([0, 0, 0, 0], _game.Steps(1));
    }

    [Fact]
    public void Three_hundred_instant_matches_all_end_with_every_stack_in_order_after_every_move()
    {
        string[] tables = ["EMHM", "H-E-", "-MMM"];
        var fullestCell = 0;
        for (var match = 0; match < 300; match++)
        {
            var winner = _game.PlayOut(tables[match % tables.Length], () => fullestCell = Math.Max(fullestCell, AssertStacksHold()));
            Assert.All(_game.Steps(winner), step => Assert.Equal(LudoDriver.FinalStep, step));
        }

        // Without a cell of five or more, the stacking rule would have gone untested and the run
        // would prove little.
        Assert.True(fullestCell > 4, "No match came to stacking.");
    }

    // Returns the most pieces on one cell.
    private int AssertStacksHold()
    {
        var pieces = _game.Round.Board.Routes.SelectMany(route => route.Pieces).ToList();
        var cells = pieces.GroupBy(piece => piece.Cell).ToList();
        foreach (var standing in cells)
        {
            var stacks = standing.Key.Layout.Stacks.Where(stack => !stack.IsEmpty).ToList();
            Assert.Equal(standing.Count(), standing.Key.Layout.GetPieceCount());
            Assert.True(standing.All(piece => stacks.Exists(stack => stack.Contains(piece))));
            // Up to four pieces stand singly, one per stack; from five on there is one stack per
            // colour. Two and two give four stacks, three and two give two.
            Assert.Equal(standing.Count() > 4 ? standing.DistinctBy(piece => piece.PlayerNumber).Count() : standing.Count(), stacks.Count);
            Assert.Equal(stacks.Count, stacks.DistinctBy(stack => stack.First.Node.Position).Count());
            stacks.ForEach(AssertHolds);
        }

        return cells.Max(standing => standing.Count());
    }

    private static void AssertHolds(PieceStack stack)
    {
        // Only the first piece of a stack is active, and its label runs with the count just when
        // there is more than one. A label that is not running is read as null.
        var label = stack.First.Node.GetAllInTree<Label>().Single();
        Assert.True(stack.Pieces.TrueForAll(piece => piece.IsPlayerNumber(stack.PlayerNumber)));
        Assert.True(stack.Pieces.TrueForAll(piece => piece.Node.IsActive == (piece == stack.First)));
        Assert.Equal(stack.Count > 1 ? $"{stack.Count}" : null, label.IsRunning ? label.Text : null);
    }
}
