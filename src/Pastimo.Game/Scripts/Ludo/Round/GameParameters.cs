namespace Pastimo.Ludo.Round;

/// <summary>A match's rule and timing numbers. With both durations 0, bots play without taking any time.</summary>
public sealed record GameParameters : ICheckedAsset
{
    /// <summary>Seconds for each cell of a move.</summary>
    public float PieceMoveAnimationDuration { get; init; } = 0.3f;

    /// <summary>Seconds from the start of a roll to its result.</summary>
    public float DiceRollDelay { get; init; } = 0.5f;

    public int MaxDiceValue { get; init; } = 6;

    /// <summary>Divides every duration.</summary>
    public float GameSpeed { get; init; } = 1;

    public int NumOfDifficulties { get; init; } = 3;

    public bool IsMoveAnimated => PieceMoveAnimationDuration != 0;
    public float StepSeconds => PieceMoveAnimationDuration / GameSpeed;
    public float RollSeconds => DiceRollDelay / GameSpeed;

    public void Check(AssetCheck check)
    {
        check.InRange(PieceMoveAnimationDuration, 0, 5);
        check.InRange(DiceRollDelay, 0, 5);
        check.That(MaxDiceValue == 6, nameof(MaxDiceValue), "must be 6, for which the die and the board are drawn");
        check.Positive(GameSpeed);
    }
}
