using System.Runtime.CompilerServices;

namespace Pastimo.Engine.Assets;

/// <summary>States the rules of one data file. The first broken rule fails the load.</summary>
public sealed class AssetCheck(string file, string prefix = "")
{
    public void That(bool holds, string field, string rule)
    {
        if (!holds)
        {
            throw new AssetException(file, $"{prefix}{field} {rule}");
        }
    }

    public void Positive(double value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        That(value > 0, field, "must be above 0");

    public void InRange(double value, double min, double max, [CallerArgumentExpression(nameof(value))] string field = "") =>
        That(value >= min && value <= max, field, $"must lie between {min} and {max}");

    /// <summary>Checks a nested record, whose fields are then named behind its own name.</summary>
    public void Nested(ICheckedAsset part, [CallerArgumentExpression(nameof(part))] string field = "")
    {
        That(part is not null, field, "is missing");
        part!.Check(new AssetCheck(file, $"{prefix}{field}."));
    }
}
