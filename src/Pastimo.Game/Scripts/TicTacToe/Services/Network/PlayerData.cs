using System.Globalization;
using System.Text;
using Pastimo.Extensions;
using Pastimo.Pastimo;
using Pastimo.Platform.Network;

namespace Pastimo.TicTacToe.Services.Network;

/// <summary>What a player tells the other before a round. The peer's avatar index and board size are whatever it chose to send.</summary>
public sealed class PlayerData : SharedObject
{
    public const int RANDOM_VALUE_MAX = 10;

    private const int NameCapacity = 16;

    private string _playerName = "";
    private int _profileImageId;
    private int _fieldSize;
    private int _randomValue;

    /// <summary>One line of plain text, of at most 16 code points.</summary>
    public string PlayerName { get => GetShared(_playerName); set => SetShared(ref _playerName, AsName(value)); }

    public int ProfileImageId { get => GetShared(_profileImageId); set => SetShared(ref _profileImageId, value); }

    public int FieldSize { get => GetShared(_fieldSize); set => SetShared(ref _fieldSize, value); }

    /// <summary>The seat draw: the higher one moves first.</summary>
    public int RandomValue { get => GetShared(_randomValue); set => SetShared(ref _randomValue, value); }

    public void SetData(string playerName, int profileImageId, int fieldSize) =>
        (PlayerName, ProfileImageId, RandomValue, FieldSize) = (playerName, profileImageId, Rnd.Random(0, RANDOM_VALUE_MAX + 1), fieldSize);

    /// <summary>Rigs the draw for a rematch, so that this device gets the side it did not play.</summary>
    public void SetRandomValue(PlayerNumber currentPlayer) => RandomValue = currentPlayer == PlayerNumber.Player1 ? 0 : RANDOM_VALUE_MAX;

    protected override void WriteState(BinaryWriter writer)
    {
        writer.Write(_playerName);
        writer.Write(_profileImageId);
        writer.Write(_fieldSize);
        writer.Write(_randomValue);
    }

    protected override void ReadState(BinaryReader reader) =>
        (_playerName, _profileImageId, _fieldSize, _randomValue) =
        (AsName(reader.ReadString()), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static string AsName(string text) => string.Concat(text.EnumerateRunes().Where(IsPlain).Take(NameCapacity));

    private static bool IsPlain(Rune rune) => Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
