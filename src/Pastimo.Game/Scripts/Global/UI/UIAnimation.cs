namespace Pastimo.Global.UI;

/// <summary>Opens and closes a scene's frame.</summary>
public sealed class UIAnimation(ClipPlayer animation) : Component
{
    private readonly ClipPlayer _animation = animation;

    public void PlayOpenAnimation() => PlayAnimation("Open", null);

    public void PlayCloseAnimation(Action? callback) => PlayAnimation("Close", callback);

    /// <summary>Calls back once nothing plays any more: at once when there is no such clip.</summary>
    public void PlayAnimation(string animationName, Action? callback)
    {
        _animation.Play(animationName);
        CallWhenStopped(callback).Forget();
    }

    private async Task CallWhenStopped(Action? callback)
    {
        await Wait.While(() => _animation.IsPlaying, Node.WhileActive);
        callback?.Invoke();
    }
}
