using Pastimo.Ludo.UI;

namespace Pastimo;

/// <summary>From a kind of ludo screen to the screen.</summary>
public sealed class LudoViewTypeViewBaseDictionary : EditableDictionary<LudoViewType, LudoViewBase>;
