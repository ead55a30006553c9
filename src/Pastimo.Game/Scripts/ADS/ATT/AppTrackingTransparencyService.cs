namespace Pastimo.ADS.ATT;

/// <summary>The tracking-permission step of iOS. The app tracks nobody, so there is nothing to ask.</summary>
public sealed class AppTrackingTransparencyService
{
    public void RequestTrackingPermission(Action onSuccess) => onSuccess();
}
