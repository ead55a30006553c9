using Pastimo.TicTacToe;

namespace Pastimo;

/// <summary>A number for each bot difficulty.</summary>
public sealed class BotTypeFloatDictionary : EditableDictionary<BotType, float>;
