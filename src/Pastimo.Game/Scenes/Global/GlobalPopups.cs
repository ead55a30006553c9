/*
 * Builds the settings, pause, quit and notice popups, each by the same steps: make a card, fill it
 * with rows whose controls are caught in out variables, then add the popup component that receives
 * those controls. The component goes last because its constructor needs them all. AppContent lists
 * these methods, and they run when a popup is to be built.
 */
using Pastimo.Global.Cheats;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Scenes.Global;

/// <summary>The popups that belong to no one game.</summary>
public static class GlobalPopups
{
    public static SettingPopup Settings()
    {
        var card = new PopupCard("SettingPopup", "settings");
        // The reset button's node also carries the cheat panel and starts hidden. The popup gets
        // that node as its last argument, and not the button.
        card.Holding(
            Switches(out var sound, out var vibration),
            Kit.Captioned("Language", Kit.Label(52).As(out var languageName), Theme.Blue, "globe")
                .Add(new SimpleButton()).As(out var language),
            Kit.Button("OurGames", "our_games", Theme.Raised, "grid").As(out var ourGames),
            Kit.Captioned("Privacy", Kit.Label(52).Translate("privacy"), Theme.Raised, "shield").Add(new Button()).As(out var privacy),
            Kit.Button("ResetProfile", "reset_profile", Theme.Red).As(out var reset)
                .Node.Add(new CheatPanel(reset)).Hidden().As(out var cheats));
        return card.Add(new SettingPopup(card.CloseButton, sound, vibration, privacy, ourGames, language, languageName, cheats));
    }

    public static PausePopup Pause()
    {
        var card = new PopupCard("PausePopup", "pause");
        card.Holding(
            Switches(out var sound, out var vibration),
            Kit.Button("Resume", "resume", Theme.Green, "play").As(out var resume),
            Kit.Button("Restart", "restart", Theme.Blue, "restart").As(out var restart),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        // The order here is not the order on the card, where Resume comes first. The three buttons
        // are made by the same method, so the compiler would not notice a swap.
        return card.Add(new PausePopup(card.CloseButton, sound, vibration, restart, home, resume));
    }

    public static QuitPopup Quit()
    {
        var card = new PopupCard("QuitPopup", "quit_title");
        card.Holding(
            Kit.Paragraph(46).Translate(QuitPopup.SavedTerm).At(Place.Row(230)).As(out var text),
            Kit.Button("Stay", "quit_stay", Theme.Green, "play").As(out var stay),
            Kit.Button("Quit", "quit_confirm", Theme.Raised, "power").As(out var quit));
        // Quit goes before stay here, the reverse of their order on the card.
        return card.Add(new QuitPopup(card.CloseButton, text, quit, stay));
    }

    public static NoticePopup Notice()
    {
        var card = new PopupCard("NoticePopup", "notice_title");
        // The text has no term of its own here; the popup receives the label to fill it. The row
        // starts at 300 and carries a component that grows it with the text.
        card.Holding(
            Kit.Paragraph(44).At(Place.Row(300)).As(out var text).Node.With(new GrowsWithText(text, 1000)),
            Kit.Button("Ok", "notice_ok", Theme.Green).As(out var ok));
        return card.Add(new NoticePopup(card.CloseButton, text, ok));
    }

    /// <summary>
    /// Each call makes new toggles and hands them out, so the settings and the pause popup have a
    /// pair each.
    /// </summary>
    private static Node Switches(out SettingToggle sound, out SettingToggle vibration) => Kit.Column(
        8,
        Controls.Switch("Sound", "sound", "sound").As(out sound),
        Controls.Switch("Vibration", "vibration", "vibration").As(out vibration)).At(Place.Row(260));
}
