/*
 * Builds the card hidden, with one clip that pops it up, fades it and hides it again, and hands
 * text and player to a FailureNotice. The clip only switches the node off, so the card has to be
 * activated before it plays.
 */
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The red-rimmed card that the online screens show when a game could not start or was broken off.</summary>
public static class FailureNotices
{
    private const float Inset = 32;
    private const float ShownSeconds = 5;

    public static FailureNotice Build()
    {
        var fader = new Fader();
        var notice = Kit.Card("Failure", Theme.Night).Node.With(fader).Hidden().Holding(
            new Shape(Theme.Red, Theme.Radius) { Outline = 8 }.On("Rim").At(Place.Fill),
            Kit.Paragraph(44, Theme.Text).At(Place.Inset(Inset)).As(out var text));
        // Alpha reaches 1 at progress 0.05, a quarter of a second in, and falls over the last
        // quarter.
        var clip = new Clip()
            .Scale(notice, 0.8f, 1, 0, 0.32f, Ease.OutBack)
            .Track(0, ShownSeconds, Ease.Linear, progress => fader.Alpha = Math.Min(1, 20 * Math.Min(progress, 1 - progress)))
            .Cue(ShownSeconds, () => notice.IsActive = false);
        var player = new ClipPlayer { [FailureNotice.Clip] = clip };
        notice.Add(player);
        return notice.Add(new FailureNotice(text, player));
    }
}
