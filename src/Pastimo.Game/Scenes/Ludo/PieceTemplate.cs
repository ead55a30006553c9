using Pastimo.Ludo.Board;
using Pastimo.Ludo.UI;
using Pastimo.Ludo.UI.SiblingSorter;

namespace Pastimo.Scenes.Ludo;

/// <summary>A pawn, which wears a stack's count on its head. While it may be chosen, it jumps inside a turning ring.</summary>
internal static class PieceTemplate
{
    public static Piece Build(Particles sparks)
    {
        var jumper = new Node("Jumper").Holding(
            new Image().On("Pawn").At(Place.Center(64, 96, y: 18)).As(out var image),
            Kit.Disc("Count", Theme.Text).At(Place.Center(58, 58, y: 46)).As(out var badge).Holding(
                new Shape(Theme.Night, Shape.Round) { Outline = 4 }.On("Edge").At(Place.Fill),
                Kit.Title(48, Theme.Night).At(Place.Center(58, 70)).As(out var count)));
        var body = new Node("Body").Holding(jumper);
        var marker = Kit.Picture("ludo/marker").At(Place.Center(104, 104)).Node;
        marker.Add(new LoopingTween(0.6f, share => Beckon(marker, jumper, share)) { PlaysWhenShown = true });

        var button = new Button { PressedScale = 1 }.On("Choose").At(Place.Center(150, 160, y: 10));
        var selector = new Node("Selector").Holding(marker, button);
        var figure = new Node("Figure")
            .Holding(Kit.Picture("ludo/shadow").At(Place.Center(64, 28, 3, -18)), selector, body)
            .Add(new PieceFigure(body, sparks));
        return new Node("Piece").With(new SiblingSorterElement().As(out var order)).Holding(figure)
            .Add(new Piece(selector, image, badge, count, button, order, figure));
    }

    // The ring has eight dashes, so an eighth of a turn repeats seamlessly.
    private static void Beckon(Node marker, Node jumper, float share)
    {
        marker.Rotation = -45 * share;
        jumper.Offset = new Vector2(0, 18 * MathF.Sin(MathF.PI * share));
    }
}
