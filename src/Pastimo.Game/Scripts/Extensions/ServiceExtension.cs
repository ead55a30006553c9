using Pastimo.Systems.Services;

namespace Pastimo.Extensions;

/// <summary>Waiting for a service's start. The first test is at the next update pass, even for a service that is ready.</summary>
public static class ServiceExtension
{
    public static Task WaitInit(this IServiceStatus service, CancellationToken cancellation = default) =>
        Wait.Until(() => service.ServiceStatus is InitServiceStatus.Completed or InitServiceStatus.CompletedWithError, cancellation);

    public static Task WaitError(this IServiceStatus service, CancellationToken cancellation) =>
        Wait.Until(() => service.ServiceStatus == InitServiceStatus.Error, cancellation);
}
