/*
 * Replaces the base class's anchoring with padding. When the base finds the screen changed, left
 * and right both become the safe area's X in whole pixels, or the layout's own values if X is 0.
 */
using Pastimo.Systems.Utils.SafeArea;

namespace Code.UI.Helpers.SafeArea;

/// <summary>Keeps a layout clear of a notch at the side by padding it left and right.</summary>
public sealed class SafeArea4Layout(CommonSafeAreaConfigs safeAreaConfigs) : Pastimo.Systems.Utils.SafeArea.SafeArea(safeAreaConfigs)
{
    private Layout _layout = null!;
    private Padding _defaultPaddings;

    protected override void OnCreate()
    {
        _layout = Node.Get<Layout>() ?? throw new InvalidOperationException($"{Node} has no layout to pad.");
        // Read before base.OnCreate, whose Refresh can already overwrite the padding.
        _defaultPaddings = _layout.Padding;
        base.OnCreate();
    }

    protected override void ApplySafeArea(Rect safeArea)
    {
        var (left, right) = safeArea.X == 0 ? (_defaultPaddings.Left, _defaultPaddings.Right) : ((int)safeArea.X, (int)safeArea.X);
        _layout.Padding = _layout.Padding with { Left = left, Right = right };
        _layout.Rebuild();
    }
}
