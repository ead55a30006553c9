namespace Pastimo.Systems.Utils.SafeArea;

/// <summary>How panels are fitted to the safe area.</summary>
/// <param name="Margin">The pixels by which the safe area is widened on every side.</param>
/// <param name="IsSymmetrical">Mirrors the inset of the notch's edge onto the opposite edge.</param>
public sealed record CommonSafeAreaConfigs(
    float Margin = 20, bool IsSymmetrical = true, bool Logging = false, bool UpdateAlways = false, int SimulateSafeAreaValue = 110);
