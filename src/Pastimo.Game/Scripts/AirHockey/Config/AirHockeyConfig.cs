namespace Pastimo.AirHockey.Config;

/// <summary>All of air hockey's tuning. Lengths are world units, speeds world units per second and times seconds.</summary>
public sealed record AirHockeyConfig(
    int GoalsToWin,
    FieldConfig FieldConfig,
    PaddleConfig PaddleConfig,
    PuckConfig PuckConfig,
    AiConfig AiConfig) : ICheckedAsset
{
    public int GetGoalsToWin => GoalsToWin;
    public FieldConfig GetFieldConfig => FieldConfig;
    public PaddleConfig GetPaddleConfig => PaddleConfig;
    public PuckConfig GetPuckConfig => PuckConfig;
    public AiConfig GetAiConfig => AiConfig;

    public void Check(AssetCheck check)
    {
        check.Positive(GoalsToWin);
        check.Nested(PaddleConfig);
        check.Nested(PuckConfig);
        check.Nested(AiConfig);
    }
}
