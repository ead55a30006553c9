using Pastimo.TicTacToe;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The three boards and the line that is drawn across them.</summary>
public static class Boards
{
    private const float Side = 984;
    private const float Rim = 20;

    // The win line runs behind the marks: over them it would hide a stroke of every cross on a diagonal.
    private const int WinLineOrder = 1;
    private const int MarkOrder = 2;
    private const int SparkOrder = 3;

    /// <summary>In the order of the menu.</summary>
    public static IReadOnlyList<FieldType> Sizes { get; } = [FieldType._3x3, FieldType._6x6, FieldType._10x10];

    public static Field Build(FieldType size)
    {
        var count = (int)size;
        var pitch = (Side - (2 * Rim)) / count;
        var sparks = Sparks(pitch);
        var cells = Enumerable.Range(0, count * count)
            .Select(index => Square(pitch, sparks).At(SquarePlace(index / count, index % count, count, pitch)))
            .ToList();
        var board = new Node("Board").At(Place.Center(Side, Side)).Holding(
            new Shape(Theme.Panel, 56) { Sheen = 0.1f, Lip = Theme.Lip }.On("Tray").At(Place.Inset(bottom: -Theme.Lip)),
            Rule(size, Theme.Muted).At(Place.Top(-86, 400, 60)),
            sparks);
        return board.With(Opening(board, cells)).Holding(cells.Select(cell => cell.Node)).Add(new Field(size, cells));
    }

    /// <summary>The line's holder, turned so that the line lies level while its own rotation is 0.</summary>
    public static Node WinLine(out WinStroke line) => new Node("WinLineHolder") { Rotation = -90 }
        .Holding(new WinStroke { Color = Theme.Gold, Order = WinLineOrder }.On("WinLine").At(Place.Center(48, 1220)).Hidden().As(out line));

    /// <summary>Says how many marks in a row win.</summary>
    public static Label Rule(FieldType size, Color color) => Kit.Label(42, color).Translate($"ttt_rule_{size.ToWinCount()}");

    /// <summary>The place of a square on a board of so many squares a side.</summary>
    public static Place SquarePlace(int x, int y, int count, float pitch) =>
        Place.Center(pitch, pitch, (x - ((count - 1) / 2f)) * pitch, (y - ((count - 1) / 2f)) * pitch);

    private static Particles Sparks(float pitch) => new Particles
    {
        Colors = [Theme.Gold, Theme.Text],
        Speed = 420 + (2 * pitch),
        Size = 10 + (0.05f * pitch),
        Order = SparkOrder,
    }.On("Sparks");

    private static Cell Square(float pitch, Particles sparks)
    {
        var (gap, radius) = (Place.Inset(2 + (0.025f * pitch)), 4 + (0.11f * pitch));
        var lastMove = new Shape(Theme.Muted.WithAlpha(0.7f), radius) { Outline = 3 + (0.008f * pitch) }.On("LastMove").At(Place.Fill);
        var face = Kit.Well("Face", radius).At(gap).Holding(
            new Shape(Theme.Raised.WithAlpha(0.3f), radius).On("Hover").At(Place.Fill).Hidden().As(out var hover),
            lastMove.Hidden(),
            DrawnMark(CellType.Crosses, pitch).As(out var cross),
            DrawnMark(CellType.Noughts, pitch).As(out var nought));
        var win = new Clip()
            .Track(0, 0.25f, Ease.OutQuad, progress => face.Color = Color.Lerp(Theme.Night, Theme.Raised, progress))
            .Track(0, 0.36f, Ease.Linear, progress => face.Node.Scale = new Vector2(1 + (0.12f * MathF.Sin(MathF.PI * progress))))
            .Cue(0, () => sparks.Burst(12, sparks.Node.ToLocal(face.Node.Position)));
        var faceClips = face.Node.Add(new ClipPlayer { [Cell.WinClip] = win });
        return new Node("Cell").Holding(face).Add(new Cell(cross, nought, faceClips, hover, lastMove));
    }

    private static ClipPlayer DrawnMark(CellType type, float pitch)
    {
        var mark = new Mark(type) { Order = MarkOrder }.On(type.ToString()).At(Place.Center(0.62f * pitch, 0.62f * pitch));
        var draw = new Clip()
            .Track(0, 0.3f, Ease.Linear, progress => mark.Progress = progress)
            .Scale(mark, 0.8f, 1, 0, 0.36f, Ease.OutBack);
        return mark.Node.Add(new ClipPlayer { [Cell.DrawClip] = draw });
    }

    /// <summary>The squares pop up in a wave from the middle. Only their faces move, so they can be tapped at once.</summary>
    private static ClipPlayer Opening(Node board, IEnumerable<Cell> cells)
    {
        var clip = new Clip().Fade(board.Add(new Fader()), 0, 1, 0, 0.2f);
        foreach (var cell in cells)
        {
            clip.Scale(cell.Node.Children[0], 0, 1, 0.2f * cell.Node.Offset.Length() / (Side / 2), 0.24f, Ease.OutCubic);
        }

        var player = new ClipPlayer { ["Open"] = clip };
        player.Play("Open");
        return player;
    }
}
