/*
 * Asks on a sheet whether promos may be shown, and returns the answer. AskAsync builds the card,
 * ties its buttons to one TaskCompletionSource, waits for the first answer and then closes the
 * sheet.
 */
using Pastimo.Platform.Consent;

namespace Pastimo.Scenes.Services;

/// <summary>The card that asks whether promos may be shown.</summary>
internal sealed class ConsentForm : IConsentForm
{
    private const float Padding = 64;

    public async Task<bool> AskAsync(bool? currentAnswer)
    {
        var sheet = new Sheet(
            Layers.ConsentForm,
            Kit.Backdrop(new Shape(Theme.Shade.WithAlpha(0.85f)).On("Backdrop")).Node.With(new Shield()),
            Card(currentAnswer, out var allow, out var dontAllow).As(out var card));
        Sheet.Pop(card, fromScale: 0.85f);
        // Keeps the back key from the app below for as long as the sheet lives; OnBack listens
        // separately, through BackPressedWhileSuspended.
        App.Input.IgnoreBackKeyUntil(sheet.Node.Lifetime);

        // Later clicks are harmless, since TrySetResult ignores them where SetResult would throw.
        var answer = new TaskCompletionSource<bool>();
        allow.Clicked += () => answer.TrySetResult(true);
        dontAllow.Clicked += () => answer.TrySetResult(false);
        // Back keeps an earlier answer. Without one there is nothing to keep, so a button must be
        // pressed.
        if (currentAnswer is { } unchanged)
        {
            sheet.OnBack(() => answer.TrySetResult(unchanged));
        }

        var isAllowed = await answer.Task;
        // Not awaited, so the caller has the answer while the sheet is still fading out.
        sheet.CloseAsync().Forget();
        return isAllowed;
    }

    /// <summary>
    /// Rows are placed by hand from the top edge: the text ends at 260 + 220 = 480 and the next row
    /// starts at 510, so a taller text means moving everything below it.
    /// </summary>
    private static Node Card(bool? currentAnswer, out Button allow, out Button dontAllow) =>
        new Node("Card").At(Place.Center(920, 1170, y: -20)).With(new Shape(Theme.Panel, 56) { Lip = Theme.Lip, Sheen = 0.1f }).Holding(
            Kit.Picture("logo").At(Place.Top(-110, 220, 220)),
            Kit.Title(66).Translate("consent_title").At(Place.TopBand(140, 100, Padding)),
            Kit.Paragraph(40, Theme.Text).Translate("consent_text").At(Place.TopBand(260, 220, Padding)),
            Reassurance().At(Place.TopBand(510, 120, Padding)),
            Sheet.Button("Allow", "consent_allow", Theme.Green).At(Place.TopBand(675, Theme.ButtonHeight, Padding)).As(out allow),
            Sheet.Button("DontAllow", "consent_dont_allow", Theme.Raised).At(Place.TopBand(840, Theme.ButtonHeight, Padding))
                .As(out dontAllow),
            Kit.Paragraph(36).Translate(FootnoteTerm(currentAnswer)).At(Place.BottomBand(44, 120, Padding)));

    private static Node Reassurance() => Kit.Well("Reassurance", 36).Holding(
        Kit.Icon("shield", Theme.Green).At(Place.Left(26, 68, 68)),
        Kit.Label(40, align: TextAlign.Left).Translate("consent_local").At(Place.Inset(left: 114, right: 20)));

    private static string FootnoteTerm(bool? currentAnswer) => currentAnswer switch
    {
        null => "consent_change",
        true => "consent_now_allowed",
        false => "consent_now_declined",
    };
}
