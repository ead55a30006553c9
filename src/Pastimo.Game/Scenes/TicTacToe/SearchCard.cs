/*
 * Builds the search popup and the sonar clip that repeats while it is open. The card's Open clip
 * starts the first ping, and each ping ends by playing itself again. The popup is created before
 * the ping clip because a cue in that clip calls it at the start of each round.
 */
using Pastimo.TicTacToe.Popups;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The popup of the search for an opponent: the player in the middle of a sonar.</summary>
public static class SearchCard
{
    private const string Ping = "Ping";
    /// <summary>
    /// The end of the second wave: it starts at 0.3 and runs for 1.5. More waves or a wider delay
    /// need a longer ping.
    /// </summary>
    private const float PingSeconds = 1.8f;
    private const float AvatarSize = 280;

    public static OnlineSearchPopup Build()
    {
        Shape[] waves = [Wave(), Wave()];
        var sonar = new ClipPlayer();
        var card = new PopupCard("OnlineSearchPopup", "online_search_title");
        card.Holding(
            new Node("Sonar").At(Place.Row(580)).With(sonar).Holding(
                waves[0],
                waves[1],
                new Node("Spinner").At(Place.Center(364, 364))
                    .With(new Image(App.Assets.Sprite("online/spinner")) { Color = Theme.Gold }, new Spinner()),
                Kit.Avatar(out var avatar, ring: 10).At(Place.Center(AvatarSize, AvatarSize))),
            Kit.Title(58).At(Place.Row(76)).As(out var name),
            Kit.Label(46, Theme.Muted).Translate("online_searching").At(Place.Row(64)));

        var popup = card.Add(new OnlineSearchPopup(card.CloseButton, avatar, name));
        sonar[Ping] = Ripple(waves).Cue(0, popup.OnAnimationRepeat).Cue(PingSeconds, () => sonar.Play(Ping));
        card.Clips["Open"].Cue(0, () => sonar.Play(Ping));
        return popup;
    }

    private static Shape Wave() => new Shape(Theme.Cyan, Shape.Round) { Outline = 5 }.On("Wave").At(Place.Center(AvatarSize, AvatarSize));

    private static Clip Ripple(Shape[] waves)
    {
        var clip = new Clip();
        foreach (var (index, wave) in waves.Index())
        {
            // A wave starts at 0.98 of the avatar's size, hidden behind it, and grows to 2.08,
            // about 582 across, while it fades out.
            clip.Track(0.3f * index, 1.5f, Ease.OutQuad, progress =>
                (wave.Node.Scale, wave.Alpha) = (new Vector2(0.98f + (1.1f * progress)), 1 - progress));
        }

        return clip;
    }
}
