using Pastimo.TicTacToe;

namespace Pastimo;

/// <summary>From a board size to the button that selects it.</summary>
public sealed class FieldTypeButtonDictionary : EditableDictionary<FieldType, Button>;
