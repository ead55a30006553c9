/*
 * Keeps the seats of a bot match balanced between the person and the bots. SetPattern gives each
 * selector its starting type and a callback that carries its seat. When a seat is changed, that
 * callback rewrites the others by the rule for one or two colours a side, which _piecesAmount
 * selects. GetPlayersData then reads the seats for a new round.
 */
using Pastimo.Ludo.Round;
using static Pastimo.Ludo.Round.PlayerControllerType;

namespace Pastimo.Ludo.UI.Views.VsBotView;

/// <summary>The seats against bots. Whichever is changed, the others follow, so that both sides keep as many colours.</summary>
public sealed class VsBotPlayerSelector(List<PlayerTypeSelector> playerSelectors) : Component
{
    private readonly List<PlayerTypeSelector> _playerSelectors = playerSelectors;
    private int _piecesAmount;

    /// <summary>
    /// With four seats, seat 3 gives (3 + 2) % 4 = 1.
    /// </summary>
    public static int GetOppositeIndex(int seat) => SeatAfter(seat, 2);

    public static int GetNextIndex(int seat) => SeatAfter(seat, 1);

    public static PlayerControllerType GetOppositePlayerType(PlayerControllerType type) => type switch
    {
        Device => Bot,
        Bot => Device,
        _ => Null,
    };

    public void Initialize(ColorSettings colorSettings)
    {
        // Zip stops at the shorter list, so a selector without a scheme is left as it was.
        foreach (var (selector, scheme) in _playerSelectors.Zip(colorSettings.ColorSchemes))
        {
            selector.SetupColorScheme(scheme);
        }

        SetDefaultForPiece1();
    }

    public void SetPieceAmount(int amount)
    {
        if (amount == 1)
        {
            SetDefaultForPiece1();
        }
        else
        {
            SetDefaultForPiece2();
        }
    }

    public void SetDefaultForPiece1() => SetPattern(1, [Device, Null, Bot, Null]);

    public void SetDefaultForPiece2() => SetPattern(2, [Device, Bot, Device, Bot]);

    public void OnShow() => _playerSelectors.ForEach(selector => selector.OnShow());

    public void OnHide() => _playerSelectors.ForEach(selector => selector.OnHide());

    public List<PlayerControllerData> GetPlayersData() => _playerSelectors.ConvertAll(selector => selector.PlayerData);

    /// <summary>
    /// With two colours a side, one other seat flips to restore the balance. From Device, Bot,
    /// Device, Bot, turning seat 0 into Bot makes three bots; seat 1 has the same type, so it
    /// becomes Device. If the next seat differs, the opposite one is flipped instead.
    /// </summary>
    public void OnPlayersSelectorChanged(int selectorIndex)
    {
        var type = _playerSelectors[selectorIndex].CurrentPlayerType;
        var next = _playerSelectors[GetNextIndex(selectorIndex)];
        var opposite = _playerSelectors[GetOppositeIndex(selectorIndex)];
        // With one colour a side, the opposite seat takes the other type and the neighbours are
        // emptied. If seat 0 is emptied, seat 2 is emptied too, seat 1 becomes Device and seat 3
        // Bot.
        if (_piecesAmount == 1)
        {
            // Emptying a seat moves the pair to the other diagonal.
            var previous = _playerSelectors[GetNextIndex(GetOppositeIndex(selectorIndex))];
            opposite.SetPlayerType(GetOppositePlayerType(type));
            next.SetPlayerType(type == Null ? Device : Null);
            previous.SetPlayerType(type == Null ? Bot : Null);
        }
        else
        {
            (next.CurrentPlayerType == type ? next : opposite).SetPlayerType(GetOppositePlayerType(type));
        }
    }

    /// <summary>
    /// A seat out of range gives 0 rather than an error.
    /// </summary>
    private static int SeatAfter(int seat, int steps) =>
        seat is >= 0 and < RoundController.SeatCount ? (seat + steps) % RoundController.SeatCount : 0;

    private void SetPattern(int piecesAmount, PlayerControllerType[] types)
    {
        _piecesAmount = piecesAmount;
        foreach (var (seat, selector) in _playerSelectors.Index())
        {
            selector.Initialize(() => OnPlayersSelectorChanged(seat), types[seat], isDeviceBotOnly: piecesAmount == 2);
        }
    }
}
