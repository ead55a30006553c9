using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;

namespace Pastimo;

/// <summary>From a play mode to the menu button that starts it.</summary>
public sealed class GameModeSimpleButtonDictionary : EditableDictionary<GameModeType, SimpleButton>;
