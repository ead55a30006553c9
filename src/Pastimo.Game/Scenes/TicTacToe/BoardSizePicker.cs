/*
 * Card builds one preview per board size, stacks them in the same spot above a stepper, and lets
 * the selector's change event decide which one is visible. Preview draws a board from its text
 * sample, square by square. Previews and captions both follow the order of Boards.Sizes, and the
 * selected number indexes that order, so the lists must stay aligned.
 */
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The choice of the board size, as a row of a menu.</summary>
public static class BoardSizePicker
{
    /// <summary>
    /// What the card needs besides the square preview: 40 above it, 88 below it down to the end of
    /// the rule, a gap of 18, and 164 for the stepper with its margin.
    /// </summary>
    private const float ControlsHeight = 310;

    // A won game on each board, from the top row down.
    private static readonly string[][] Samples =
    [
        ["o.x", ".xo", "xo."],
        ["......", ".o..x.", ".oxx..", "..xoo.", ".x.o..", "....x."],
        [
            "..........", "..........", "...o...x..", "..xoo.x...", "...oxxo...",
            "...xxoo...", "..ox.ox...", "....o.x...", "..........", "..........",
        ],
    ];

    /// <summary>A card with a picture of the chosen board and its rule.</summary>
    public static FieldSizeSelector Card(float height)
    {
        var previews = Boards.Sizes.Select(size => Preview(size, height - ControlsHeight)).ToList();
        var stepper = Controls.Stepper("Stepper", out var previous, out var value, out var next).At(Place.BottomBand(32, 132, 32));
        var card = new Shape(GameLook.TicTacToe.Color, 56) { Sheen = 0.18f }.On("BoardSize").At(Place.Row(height))
            .Holding([.. previews, stepper]);
        var selector = card.Node.Add(Selector(previous, value, next));
        // The previews are created active and overlap; this handler is what leaves just the chosen
        // one showing.
        selector.SizeChanged += () =>
        {
            previews.ForEach(preview => preview.IsActive = preview == previews[selector.SelectedFieldNumber]);
            Motion.Bump(previews[selector.SelectedFieldNumber], 0.05f);
        };
        return selector;
    }

    private static FieldSizeSelector Selector(Button previous, Label value, Button next) =>
        new([.. Boards.Sizes.Select(size => $"{(int)size} × {(int)size}")], previous, next, [value]);

    private static Node Preview(FieldType size, float side)
    {
        // The enum's numeric value is the number of squares per side, while its ordered value
        // picks the sample. Each sample therefore needs that many rows of that many characters.
        var (count, rows) = ((int)size, Samples[size.ToOrderedValue()]);
        // The squares span 93% of the side, leaving a rim of tray. A side of 600 with 3 squares
        // gives a pitch of 186.
        var pitch = 0.93f * side / count;
        // Samples are written from the top row down but y counts upward, so the row index is
        // flipped: on the smallest board y = 0 reads "xo.", the last string.
        var squares =
            from x in Enumerable.Range(0, count)
            from y in Enumerable.Range(0, count)
            select Square(rows[count - 1 - y][x], pitch).At(Boards.SquarePlace(x, y, count, pitch));
        return new Node("Preview").At(Place.Top(40, side, side)).Holding(
            new Shape(Color.Hex(0xE6E2FF), 0.09f * side) { TopColor = Theme.Text, Lip = 12 }.On("Tray").At(Place.Inset(bottom: -12)),
            new Node("Squares").Holding(squares),
            Boards.Rule(size, Theme.Text).At(Place.Bottom(-88, 700, 60)));
    }

    /// <summary>
    /// A dot leaves the square empty, 'x' gives a cross, and any other character gives a nought.
    /// Insets scale with the pitch, so the proportions hold on each board.
    /// </summary>
    private static Node Square(char content, float pitch)
    {
        var square = new Node("Square").Holding(new Shape(Theme.Dusk, 0.2f * pitch).On("Face").At(Place.Inset(0.05f * pitch)));
        return content == '.'
            ? square
            : square.Holding(new Mark(content == 'x' ? CellType.Crosses : CellType.Noughts).On("Mark").At(Place.Inset(0.2f * pitch)));
    }
}
