using Pastimo.Global.UI;

namespace Pastimo.Pool.UI;

/// <summary>A screen of the pool scene.</summary>
public abstract class PoolViewBase : ViewBase<PoolController>;
