using Code.Helpers.Constants;
using Pastimo.Systems.Services;

namespace Pastimo.Global.UI;

/// <summary>
/// The base of every screen. A screen wires its buttons in <see cref="OnShow"/> and unwires them in <see cref="OnHide"/>.
/// </summary>
public abstract class ViewBase : Component
{
    public const string OPEN_STATE = "Open";
    public const string CLOSE_STATE = "Close";

    /// <summary>A screen without one shows and hides without animation.</summary>
    private StateAnimator? Animator => Node.Get<StateAnimator>();

    public abstract void Init(ISceneController controller);

    public void Show()
    {
        Node.IsActive = true;
        Animator?.Force(OPEN_STATE);
        OnShow();
    }

    public void Hide()
    {
        OnHide();
        Animator?.Force(CLOSE_STATE);
        Node.IsActive = false;
    }

    public void ShowWithAnimation()
    {
        Node.IsActive = true;
        Transition(AnimationHashes.OpenHash, OPEN_STATE, OnShow).Forget();
    }

    public void HideWithAnimation(Action? callback) => Transition(AnimationHashes.CloseHash, CLOSE_STATE, () =>
    {
        callback?.Invoke();
        OnHide();
        Node.IsActive = false;
    }).Forget();

    protected abstract void OnShow();

    protected abstract void OnHide();

    private async Task Transition(TriggerId trigger, string state, Action onReached)
    {
        Animator?.Trigger(trigger);
        await Wait.While(() => Animator is { } animator && animator.CurrentState != state, Node.WhileActive);
        onReached();
    }
}
