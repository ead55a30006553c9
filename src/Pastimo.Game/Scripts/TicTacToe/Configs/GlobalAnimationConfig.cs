/*
 * Groups the timings of popups, marks and the winning line so that they are checked as one asset:
 * the delay after a win must lie within 0 and 10, and each AnimationData is handed on as nested.
 */
namespace Pastimo.TicTacToe.Configs;

/// <summary>The shared animation timing.</summary>
public sealed record GlobalAnimationConfig(
    float AfterWinDelay,
    AnimationData ShowPopupAnimationData,
    AnimationData ClosePopupAnimationData,
    AnimationData WinLineAnimationData,
    AnimationData CrossesAnimationData,
    AnimationData NoughtsAnimationData) : ICheckedAsset
{
    public void Check(AssetCheck check)
    {
        check.InRange(AfterWinDelay, 0, 10);
        check.Nested(ShowPopupAnimationData);
        check.Nested(ClosePopupAnimationData);
        check.Nested(WinLineAnimationData);
        check.Nested(CrossesAnimationData);
        check.Nested(NoughtsAnimationData);
    }
}
