using System.Text.Json;

namespace Pastimo.Protocol;

/// <summary>What two requests must agree on to meet: the application and region, and either the name or every property.</summary>
internal readonly record struct SessionKey(string AppId, string Region, string? Name, string? Properties)
{
    public static SessionKey Of(JoinRequest request) =>
        new(request.AppId, request.Region, request.Name, request.Name is null ? InKeyOrder(request.Properties) : null);

    private static string InKeyOrder(IReadOnlyDictionary<string, PropertyValue> properties) =>
        JsonSerializer.Serialize(properties.OrderBy(property => property.Key, StringComparer.Ordinal));
}
