/*
 * Plays a first visit in a real game window, closes it through the Quit button, then starts a
 * second window over the same data folder and reads its save to show that the answers lasted.
 * Click points come from LocateAllowAndQuit, which walks a twin game in this process to the same
 * places, so both must lay out the screen alike.
 */
using Pastimo.Global;
using Pastimo.Scenes;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.WindowTests;

public sealed class CatalogWindowTests
{
    private const SceneName Catalog = SceneName.MainCatalog;

    [Fact]
    public void A_first_visit_answers_the_form_renames_switches_the_language_and_finds_it_all_kept()
    {
        using var data = new TempFolder();
        var (allow, quit) = LocateAllowAndQuit();
        using (var first = new GameWindow(data.Path))
        {
            first.WaitUntil(() => first.Shows(Theme.Green, allow + new Vector2(250, 0)), "the consent form");
            first.Click(allow);
            first.WaitForScene(Catalog);
            first.WaitForLog("OnBannerStateChanged:: isDisplayed: True");

            first.UseKeyboardLayout("ru");
            first.ClickThrough(Catalog, "Profile", "EditName");
            first.Keyboard("type", "Жанна 78");
            // BackSpace takes the 8 off the typed text, which is why the save is expected to hold
            // "Жанна 7".
            first.Keyboard("key", "BackSpace", "Return", "Escape");
            Thread.Sleep(900);
            first.ClickThrough(Catalog, "Settings", "Language", "Close");
            first.Keyboard("key", "Escape");
            Thread.Sleep(900);
            first.Click(quit);
            Assert.Equal(0, first.WaitForExit());
        }

        using var second = new GameWindow(data.Path);
        second.WaitForScene(Catalog);
        second.WaitForLog("CanRequestAds: true");
        Assert.Equal(0, second.Stop());
        var saved = second.Saved<GlobalSaveData>();
        // The launch count is 2 because both windows started on this one folder.
        Assert.Equal(("Жанна 7", "ru", 2), (saved.PlayerName, saved.Language, saved.LaunchCount));
    }

    private static (Vector2 Allow, Vector2 Quit) LocateAllowAndQuit()
    {
        // Null leaves the consent question unanswered, so the twin shows the form with its Allow
        // button.
        using var twin = new GameDriver(new GameOptions { AllowsAds = null });
        twin.Advance(1);
        var allow = twin.Nodes("Allow").Single().Position;
        twin.Tap("Allow");
        twin.WaitForScene(Catalog);
        twin.Back();
        twin.Advance(1);
        return (allow, twin.Nodes("Quit").Single().Position);
    }
}
