using Pastimo.Extensions;

namespace Pastimo.Ludo.Dice;

/// <summary>One seat's weighted die. After a run of turns without a move, it leans towards the faces that would help.</summary>
public sealed class DiceController
{
    public const int NotRolled = -1;

    private readonly DiceChancesSettings _chancesSettings;
    private readonly float[] _chances = new float[LudoGameController.GameParameters.MaxDiceValue];
    private float _pityTurns;

    public DiceController(DiceChancesSettings chancesSettings)
    {
        _chancesSettings = chancesSettings;
        ResetChances();
    }

    public int Value { get; set; } = NotRolled;

    public void Roll()
    {
        var face = FaceAt(Rnd.Random(0, _chances.Sum()));
        Value = DiceCheat.DiceValue > 0 ? DiceCheat.DiceValue : face;
    }

    /// <summary>The face whose share of the total weight holds a draw. The very end belongs to the last face that can come up.</summary>
    public int FaceAt(float draw)
    {
        var (reached, face) = (0f, 1);
        for (var index = 0; index < _chances.Length && reached <= draw; index++)
        {
            reached += _chances[index];
            face = _chances[index] > 0 ? index + 1 : face;
        }

        return face;
    }

    /// <summary>Counts a turn in which no piece could move.</summary>
    public void IncreaseChances(List<int> valuesToMove)
    {
        if (++_pityTurns < _chancesSettings.TurnToActivatePity)
        {
            return;
        }

        foreach (var face in valuesToMove)
        {
            _chances[face - 1] += _chancesSettings.PityChanceIncrease;
            App.Log.Info($"Increase chance for {face} to {_chances[face - 1]}");
        }
    }

    public void ResetChances()
    {
        _pityTurns = 0;
        for (var index = 0; index < _chances.Length; index++)
        {
            _chances[index] = index < _chancesSettings.BaseChances.Count ? _chancesSettings.BaseChances[index] : 1;
        }
    }

    public void Reset() => Value = NotRolled;
}
