/*
 * Builds the private room as one row with three overlapping nodes: a panel to create or join a
 * room, a panel that shows the code to pass on, and the waiting sign. The nodes are laid out by
 * fixed measures that add up to Height, and VsFriendNetworkView receives them together with their
 * controls. The only behaviour wired up here is the bump of the create panel and the tick of the
 * copy button.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The private room's screen. Its two panels end in the same slot, where the wait for the friend is shown.</summary>
public static class RoomScreen
{
    private const float Height = 1500;
    private const float Inset = 32;
    private const float CopiedSeconds = 1.5f;

    /// <summary>
    /// Used inside the Guest card and for the waiting sign in the row itself. Both land on the same
    /// spot only because that card spans the full width and ends at the bottom of its panel.
    /// </summary>
    private static readonly Place LastSlot = Place.BottomBand(Inset, Theme.ButtonHeight, Inset);

    public static VsFriendNetworkView Build()
    {
        var topBar = new TopBar("online_room");
        // This screen hands out no settings button, so the one that the top bar brings along is
        // hidden.
        topBar.Settings.Hidden();

        // From the top: the size card takes 0 to 800, the create button starts at 832, and the
        // guest card fills the last 476 of 1500, from 1024 on. The failure notice comes last so
        // that it lies over the size card.
        var joinPanel = new Node("JoinPanel").At(Place.Fill).Holding(
            BoardSizePicker.Card(800).At(Place.TopBand(0, 800)).As(out var size),
            Kit.Button("CreateRoom", "online_create", Theme.Green, "plus").At(Place.TopBand(832, Theme.ButtonHeight)).As(out var create),
            Kit.Card("Guest", radius: 56).At(Place.BottomBand(0, 476)).Holding(
                Kit.Label(46, Theme.Muted).Translate("online_join_title").At(Place.TopBand(28, 76, Inset)),
                CodeField().At(Place.TopBand(120, 156, Inset)).As(out var field),
                Kit.Button("JoinRoom", "online_join", Theme.Blue, "link").At(LastSlot).As(out var join)),
            FailureNotices.Build().At(Place.TopBand(Inset, 200, Inset)).As(out var failure));

        var createPanel = CreatePanel(out var code, out var copy, out var share);
        var waiting = Waiting();
        create.ClickEvent += () => Motion.Bump(createPanel, 0.03f);

        // The waiting sign is the last of the three, so it is drawn over whichever panel is shown.
        return Screens
            .Menu("Room", topBar, new Node("Panels").At(Place.Row(Height)).Holding(joinPanel, createPanel, waiting))
            .Add(new VsFriendNetworkView(
                create, join, share, topBar.Back, copy, field, code, waiting, size, joinPanel, createPanel, failure));
    }

    /// <summary>
    /// Two labels share one place: the hint is the placeholder and the other shows the typed
    /// digits. IsAsciiDigit lets only 0 to 9 through, whereas char.IsDigit would also accept digits
    /// of other scripts.
    /// </summary>
    private static TextField CodeField() => Kit.Well("Code")
        .Holding(
            Kit.Label(46, Theme.Muted.WithAlpha(0.6f)).Translate("online_join_hint").At(Place.Inset(left: 28, right: 28)).As(out var hint),
            Kit.Title(92).At(Place.Inset(left: 28, right: 28)).As(out var digits))
        .Node.Add(new TextField(digits, Theme.Gold)
        {
            MaxLength = VsFriendNetworkView.CodeLength,
            Filter = char.IsAsciiDigit,
            Placeholder = hint,
        });

    /// <summary>
    /// The hero ends at 620 and the card begins at 652. The code's right inset of 172 clears the
    /// copy button, which reaches 148 in from that edge.
    /// </summary>
    private static Node CreatePanel(out Label code, out Button copy, out SimpleButton share) => new Node("CreatePanel").At(Place.Fill)
        .Holding(
            Screens.Hero(GameLook.TicTacToe).At(Place.TopBand(0, 620)),
            Kit.Card("Invitation", radius: 56).At(Place.BottomBand(0, Height - 652)).Holding(
                Kit.Label(46, Theme.Muted).Translate("online_code").At(Place.TopBand(36, 76, Inset)),
                Kit.Well("Code").At(Place.TopBand(128, 184, Inset)).Holding(
                    Kit.Title(104, Theme.Gold).At(Place.Inset(left: 28, right: 172)).As(out code),
                    CopyButton().At(Place.Right(28, 120, 127)).As(out copy)),
                Kit.Paragraph(42).Translate("online_code_text").At(Place.TopBand(332, 150, Inset)),
                Kit.Button("Share", "online_share", Theme.Blue, "share").At(Place.TopBand(504, Theme.ButtonHeight, Inset)).As(out share)));

    // It answers a press by turning into a green tick for a moment.
    private static Button CopyButton()
    {
        var done = Kit.IconFace("Copied", "check", Theme.Green).At(Place.Fill).Add(new Fader { Alpha = 0 });
        // The tick stands at full alpha until progress 5/6, which is 1.25 seconds, and fades over
        // the last quarter second.
        var clip = new Clip().Track(0, CopiedSeconds, Ease.Linear, progress => done.Alpha = Math.Min(1, 6 * (1 - progress)));
        var player = new ClipPlayer { ["Copied"] = clip };
        var button = Kit.IconFace("Copy", "copy", Theme.Raised).With(player).Holding(done).Add(new Button());
        button.Clicked += () => player.Play("Copied");
        return button;
    }

    /// <summary>
    /// The spinner ends at 116, and the text keeps 124 free on both sides, so its middle stays the
    /// middle of the slot.
    /// </summary>
    private static Node Waiting() => new Node("Waiting").At(LastSlot).Holding(
        new Node("Spinner").At(Place.Left(32, 84, 84))
            .With(new Image(App.Assets.Sprite("online/spinner-small")) { Color = Theme.Gold }, new Spinner()),
        Kit.Label(48).Translate("online_waiting").At(Place.Inset(left: 124, right: 124)));
}
