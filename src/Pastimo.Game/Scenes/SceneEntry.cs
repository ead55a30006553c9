using Pastimo.Global;

namespace Pastimo.Scenes;

/// <summary>A scene that can be loaded: the template of its scope and the builder of its root nodes.</summary>
public sealed record SceneEntry(SceneName Name, Func<Scope> Scope, Func<IEnumerable<Node>> Build);
