namespace Pastimo.Platform.Ads;

/// <summary>A full-screen promo that plays for a time.</summary>
public interface IVideoLook : IFullScreenLook
{
    /// <summary>Called every frame until the video is over, the last time with both values equal.</summary>
    void ShowProgress(float secondsPlayed, float secondsInAll);
}
