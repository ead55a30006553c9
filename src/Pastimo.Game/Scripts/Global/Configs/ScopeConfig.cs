namespace Pastimo.Global.Configs;

/// <summary>The scope that each scene gets.</summary>
public sealed class ScopeConfig(SceneNameLifetimeScopeDictionary scopes)
{
    private readonly SceneNameLifetimeScopeDictionary _scopes = scopes;

    public Func<Scope> GetLifetimeScope(SceneName scene) => _scopes[scene];
}
