/*
 * Maps each difficulty to its settings and passes all three sets on to be checked.
 */
using Pastimo.AirHockey.AI;

namespace Pastimo.AirHockey.Config;

/// <summary>The computer's settings for each difficulty.</summary>
public sealed record AiConfig(AiSettings EasyAi, AiSettings ModerateAi, AiSettings HardAi) : ICheckedAsset
{
    /// <summary>
    /// A value outside the enum gives null, which SetAiDifficulty turns into an exception.
    /// </summary>
    public AiSettings? GetAiSettings(AiDifficulty aiDifficulty) => aiDifficulty switch
    {
        AiDifficulty.Easy => EasyAi,
        AiDifficulty.Medium => ModerateAi,
        AiDifficulty.Hard => HardAi,
        _ => null,
    };

    public void Check(AssetCheck check)
    {
        check.Nested(EasyAi);
        check.Nested(ModerateAi);
        check.Nested(HardAi);
    }
}
