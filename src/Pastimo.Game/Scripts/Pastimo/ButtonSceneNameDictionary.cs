using Pastimo.Global;
using Pastimo.Global.UI.Buttons;

namespace Pastimo;

/// <summary>From a catalog tile to the scene that it opens.</summary>
public sealed class ButtonSceneNameDictionary : EditableDictionary<SimpleButton, SceneName>;
