using Pastimo.Global;

namespace Pastimo;

/// <summary>From a scene to the template of its scope.</summary>
public sealed class SceneNameLifetimeScopeDictionary : EditableDictionary<SceneName, Func<Scope>>;
