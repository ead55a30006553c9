/*
 * Turns the safe area from pixels into panel anchors, as fractions of the screen. Creation and
 * Update both go through Refresh, which compares area, screen size and orientation with the values
 * of the last pass and calls the overridable ApplySafeArea when one differs. The area itself is
 * read once and kept in app-local state, so later passes come from a new size or orientation, or
 * from UpdateAlways.
 */
using Pastimo.Systems.Log;

namespace Pastimo.Systems.Utils.SafeArea;

/// <summary>Anchors its panel to the part of the screen that no notch or rounded corner covers.</summary>
/// <param name="conformX">Off, the panel spans the screen's whole width.</param>
/// <param name="conformY">Off, the panel spans the screen's whole height.</param>
public class SafeArea(CommonSafeAreaConfigs safeAreaConfigs, bool conformX = true, bool conformY = true) : Component, IUpdatable, IResting
{
    private readonly CommonSafeAreaConfigs _safeAreaConfigs = safeAreaConfigs;
    private readonly bool _conformX = conformX;
    private readonly bool _conformY = conformY;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Debug);
    private Rect _lastSafeArea;
    private Vector2 _lastScreenSize;
    private ScreenOrientation _lastOrientation = ScreenOrientation.AutoRotation;

    protected Node Panel => Node;

    /// <summary>The device's safe area as it was when first asked for.</summary>
    public static Rect GetSafeArea() => App.Local<FirstReading>().Area;

    public static Vector2 NormalizeAnchor(Vector2 point) => point / App.Screen.Size;

    public bool IsIgnoredXAxis() => !_conformX;

    public bool IsIgnoredYAxis() => !_conformY;

    /// <summary>It follows the screen, whose changes come with frames of their own.</summary>
    public bool IsResting => true;

    public void Update() => Refresh();

    public void Refresh()
    {
        var safeArea = GetSafeArea();
        if (IsScreenChanged(safeArea))
        {
            // Must come before ApplySafeArea, because Mirror picks the edge from _lastOrientation.
            // The other way round it would mirror for the previous orientation, and on the first
            // pass for AutoRotation, which mirrors nothing.
            UpdateLastScreenValues();
            ApplySafeArea(safeArea);
        }
    }

    protected override void OnCreate() => Refresh();

    protected virtual void ApplySafeArea(Rect safeArea)
    {
        var screen = App.Screen;
        var area = CheckIgnoredAxes(ApplyMargin(safeArea, _safeAreaConfigs.Margin));
        // NormalizeAnchor divides by the screen size, so while a side is 0 the panel keeps the
        // anchors it has.
        if (screen.Width > 0 && screen.Height > 0)
        {
            var (min, max) = (NormalizeAnchor(area.Min), NormalizeAnchor(area.Max));
            (Panel.AnchorMin, Panel.AnchorMax) = _safeAreaConfigs.IsSymmetrical ? Mirror(min, max) : (min, max);
        }

        if (_safeAreaConfigs.Logging)
        {
            _logger.Info($"New safe area applied to {Panel.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} on full extents "
                + $"w={screen.Width}, h={screen.Height}. Panel anchor min {Panel.AnchorMin} max {Panel.AnchorMax}");
        }
    }

    private static Rect ApplyMargin(Rect area, float margin)
    {
        var widened = area.Inset(-margin);
        // The widened area is cut back to the screen: with a margin of 20, a left edge at 110
        // moves to 90, while one at 0 would land on -20 and stays at 0.
        return Rect.Between(Vector2.Max(widened.Min, Vector2.Zero), Vector2.Min(widened.Max, App.Screen.Size));
    }

    private Rect CheckIgnoredAxes(Rect area)
    {
        area = IsIgnoredXAxis() ? area with { X = 0, Width = App.Screen.Width } : area;
        return IsIgnoredYAxis() ? area with { Y = 0, Height = App.Screen.Height } : area;
    }

    /// <summary>
    /// In Portrait the inset at the high Y edge replaces the one at the low edge: a max.Y of 0.95
    /// gives a min.Y of 0.05. LandscapeLeft carries the low X inset over to the high edge, and the
    /// remaining two cases work the opposite way on their axis.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Mirror(Vector2 min, Vector2 max) => _lastOrientation switch
    {
        ScreenOrientation.Portrait => (min with { Y = 1 - max.Y }, max),
        ScreenOrientation.PortraitUpsideDown => (min, max with { Y = 1 - min.Y }),
        ScreenOrientation.LandscapeLeft => (min, max with { X = 1 - min.X }),
        ScreenOrientation.LandscapeRight => (min with { X = 1 - max.X }, max),
        _ => (min, max),
    };

    private bool IsScreenChanged(Rect safeArea) => _safeAreaConfigs.UpdateAlways
        || (safeArea, App.Screen.Size, App.Screen.Orientation) != (_lastSafeArea, _lastScreenSize, _lastOrientation);

    private void UpdateLastScreenValues() =>
        (_lastSafeArea, _lastScreenSize, _lastOrientation) = (GetSafeArea(), App.Screen.Size, App.Screen.Orientation);

    private sealed class FirstReading
    {
        public Rect Area { get; } = App.Screen.SafeArea;
    }
}
