using Pastimo.Global.UI;

namespace Pastimo.MainCatalog.UI;

/// <summary>A screen of the catalog.</summary>
public abstract class MainCatalogViewBase : ViewBase<MainCatalogController>;
