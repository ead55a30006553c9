using Pastimo.Platform;
using Pastimo.Platform.Sharing;

namespace Pastimo.Systems.Utils;

/// <summary>Hands a text to the system's share sheet at the end of the frame.</summary>
public static class ShareAndroid
{
    public static void Share(string body) => ShareAtEndOfFrame(body).Forget();

    private static async Task ShareAtEndOfFrame(string body)
    {
        await Wait.EndOfFrame();
        OutsideServices.Current.Sharing.Send(new ShareRequest("text/plain", "TITLE", body, "Share Via"));
    }
}
