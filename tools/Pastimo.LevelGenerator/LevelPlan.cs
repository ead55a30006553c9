namespace Pastimo.LevelGenerator;

/// <summary>What a level is to be like.</summary>
/// <param name="Hardness">Which of the boards dealt is taken: 0 for the easiest, 1 for the hardest.</param>
internal sealed record LevelPlan(int Colors, int FlaskSize, int EmptyFlasks, double Hardness, string PresetName);
