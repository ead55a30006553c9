using Pastimo.Global;

namespace Pastimo.Scenes.MainCatalog;

/// <summary>A game's entry in the catalog.</summary>
public sealed record CatalogTile(SceneName Scene, GameLook Look);
