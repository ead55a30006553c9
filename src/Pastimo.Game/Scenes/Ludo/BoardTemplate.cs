using Pastimo.Ludo.Board;
using Pastimo.Ludo.UI.SiblingSorter;

namespace Pastimo.Scenes.Ludo;

/// <summary>The cross-shaped board. One quarter is laid out, in cells from the middle, and turned for each seat.</summary>
internal static class BoardTemplate
{
    /// <summary>Fifteen cells and the rim, as in <c>board.svg</c>.</summary>
    public const float Size = 1020;

    private const float Pitch = 66;
    private const float Lip = 16;
    private const int RingSteps = 51;
    private const int StarIndex = 8;
    private const int ExitRoll = 6;
    private const float BaseScale = 1.25f;
    private const float SharedScale = 0.74f;

    /// <summary>From a seat's start cell up to the next seat's.</summary>
    private static readonly Vector2[] QuarterRing =
        [.. Line(new(1, 6), -Vector2.UnitY, 5), .. Line(new(2, 1), Vector2.UnitX, 5), .. Line(new(7, 1), -Vector2.UnitY, 3)];

    private static readonly Vector2[] HomeLane = [.. Line(new(0, 6), -Vector2.UnitY, 5)];
    private static readonly Vector2 Base = new(4.5f, 4.5f);
    private static readonly Vector2 Final = new(0, 1);

    // In pixels from the cell's middle. Two pieces stand side by side, a third behind them and a fourth in front.
    private static readonly Vector2[] SharedSlots = [new(-20, -2), new(20, -2), new(0, 28), new(0, -22)];
    private static readonly Vector2[] FinalSlots = [new(-42, 12), new(42, 12), new(0, 12), new(0, -26)];

    public static BoardController Build()
    {
        List<Cell> ring = [.. Seats.All.SelectMany(RingCells)];
        List<RouteController> routes = [.. Seats.All.Select(seat => Route(seat, ring))];
        var sparks = new Particles { Speed = 620, Size = 24, Life = 0.7f, Drag = 4 }.On("Sparks");

        // The whole board is one picture. The cells only mark places, so they are kept out of the drawing and the hit tests.
        return new Node("Board").At(Place.Center(Size, Size))
            .Holding(
                Kit.Picture("ludo/board").At(Place.Inset(bottom: -Lip)),
                new Node("Cells").Holding(routes.SelectMany(route => route.Route).Distinct().Select(cell => cell.Node)).Hidden(),
                new SiblingSorterController().On("Pieces").As(out var pieces),
                sparks)
            .Add(new BoardController(() => PieceTemplate.Build(sparks), pieces, routes));
    }

    private static IEnumerable<Vector2> Line(Vector2 from, Vector2 step, int count) =>
        Enumerable.Range(0, count).Select(index => from + (index * step));

    private static IEnumerable<Cell> RingCells(int seat) =>
        QuarterRing.Select((place, index) => Put(new Cell(Layout(SharedSlots), isSafe: index is 0 or StarIndex), place, seat));

    private static RouteController Route(int seat, List<Cell> ring) => new(
    [
        Put(new Cell(BaseLayout(), isSafe: true, diceToMove: [ExitRoll]), Base, seat),
        .. Enumerable.Range(seat * QuarterRing.Length, RingSteps).Select(index => ring[index % ring.Count]),
        .. HomeLane.Select(place => Put(new Cell(Layout(SharedSlots)), place, seat)),
        Put(new Cell(Layout(FinalSlots.Select(slot => Seats.Turn(slot, seat)))), Final, seat),
    ]);

    private static CellLayout Layout(IEnumerable<Vector2> slots) => new(new Node("Single"), Slots(slots, SharedScale));

    private static CellLayout BaseLayout() => new(null, Slots(Seats.All.Select(Seats.Corner).Select(corner => corner * Pitch), BaseScale));

    private static PieceStack[] Slots(IEnumerable<Vector2> offsets, float pieceScale) =>
        [.. offsets.Select(offset => new Node("Slot") { Offset = offset, Scale = new Vector2(pieceScale) }.Add(new PieceStack()))];

    private static Cell Put(Cell cell, Vector2 place, int seat) =>
        new Node("Cell") { Offset = Seats.Turn(place, seat) * Pitch }.Holding(cell.Layout.Spots).Add(cell);
}
