using Pastimo.Platform.Consent;

namespace Pastimo.Scenes.Services;

/// <summary>The card that asks whether promos may be shown.</summary>
internal sealed class ConsentForm : IConsentForm
{
    private const float Padding = 64;

    public async Task<bool> AskAsync(bool? currentAnswer)
    {
        var sheet = new Sheet(
            ServiceLayer.ConsentForm,
            new Node("Backdrop").At(Place.Fill).With(new Shape(ServiceColors.Night.Darker(0.5f).WithAlpha(0.85f)), new Shield()),
            Card(currentAnswer, out var allow, out var dontAllow).As(out var card));
        Sheet.Pop(card, fromScale: 0.85f);

        var answer = new TaskCompletionSource<bool>();
        allow.Clicked += () => answer.TrySetResult(true);
        dontAllow.Clicked += () => answer.TrySetResult(false);
        if (currentAnswer is { } unchanged)
        {
            sheet.OnBack(() => answer.TrySetResult(unchanged));
        }

        var isAllowed = await answer.Task;
        sheet.CloseAsync().Forget();
        return isAllowed;
    }

    private static Node Card(bool? currentAnswer, out Button allow, out Button dontAllow) =>
        new Node("Card").At(Place.Center(920, 1240, y: -20)).With(new Shape(ServiceColors.Panel, 56) { Lip = 14, Sheen = 0.08f }).Holding(
            ServiceKit.Picture("shared/logo").At(Place.Top(-110, 220, 220)),
            ServiceKit.Text("consent_title", 62, wraps: true).At(Place.TopBand(140, 160, Padding)),
            ServiceKit.Text("consent_text", 40, wraps: true).At(Place.TopBand(320, 220, Padding)),
            Reassurance().At(Place.TopBand(570, 120, Padding)),
            ServiceKit.Button("Allow", "consent_allow", ServiceColors.Green).At(Place.TopBand(735, 140, Padding)).As(out allow),
            ServiceKit.Button("DontAllow", "consent_dont_allow", ServiceColors.Raised).At(Place.TopBand(900, 140, Padding)).As(out dontAllow),
            ServiceKit.Text(FootnoteTerm(currentAnswer), 36, ServiceColors.Muted, wraps: true).At(Place.BottomBand(50, 120, Padding)));

    private static Node Reassurance() => new Node("Reassurance").With(new Shape(ServiceColors.Night.WithAlpha(0.6f), 36)).Holding(
        ServiceKit.Picture("icons/shield", ServiceColors.Green).At(Place.Left(26, 68, 68)),
        ServiceKit.Text("consent_local", 38, align: TextAlign.Left, wraps: true).At(Place.Inset(left: 114, right: 20)));

    private static string FootnoteTerm(bool? currentAnswer) => currentAnswer switch
    {
        null => "consent_change",
        true => "consent_now_allowed",
        false => "consent_now_declined",
    };
}
