using Pastimo.Systems.Services;

namespace Pastimo.Global.UI;

/// <summary>A screen that keeps its scene's controller. Each scene derives its own screen base from it.</summary>
public abstract class ViewBase<TController> : ViewBase where TController : class
{
    protected TController Controller { get; private set; } = null!;

    public override void Init(ISceneController controller) => Controller = (controller as TController)!;
}
