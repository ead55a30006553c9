namespace Code.Helpers.Constants;

/// <summary>The identifiers of a screen's two animation triggers.</summary>
public static class AnimationHashes
{
    public static readonly TriggerId OpenHash = StateAnimator.Identify("Open");
    public static readonly TriggerId CloseHash = StateAnimator.Identify("Close");
}
