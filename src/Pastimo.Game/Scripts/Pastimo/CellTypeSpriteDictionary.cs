using Pastimo.TicTacToe;

namespace Pastimo;

/// <summary>From a mark to its picture.</summary>
public sealed class CellTypeSpriteDictionary : EditableDictionary<CellType, Sprite>;
