using Pastimo.TicTacToe;

namespace Pastimo;

/// <summary>A whole number for each bot difficulty.</summary>
public sealed class BotTypeIntDictionary : EditableDictionary<BotType, int>;
