namespace Pastimo.TicTacToe.Configs;

/// <summary>The length in seconds and the easing of one animation.</summary>
public sealed record AnimationData(float Duration, Ease AnimationCurve) : ICheckedAsset
{
    public void Check(AssetCheck check) => check.InRange(Duration, 0, 10);
}
