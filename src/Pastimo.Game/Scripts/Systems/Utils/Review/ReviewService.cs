using Pastimo.Platform;

namespace Pastimo.Systems.Utils.Review;

/// <summary>Asks for a store review at the first win of a run, and after that at most once in ten results.</summary>
public static class ReviewService
{
    public const int COOLDOWN_MAX_VALUE = 10;

    private static RunState State => App.Local<RunState>();

    /// <summary>Call for every result, won or not.</summary>
    public static void CooldownStep() => State.Cooldown--;

    public static void RequestReview()
    {
        if (State.Cooldown <= 0)
        {
            State.Cooldown = COOLDOWN_MAX_VALUE;
            RequestAndroidReview();
        }
    }

    public static void RequestAndroidReview() =>
        (State.AndroidReviewService ??= new AndroidReviewService(OutsideServices.Current.Reviews)).RequestReview();

    private sealed class RunState
    {
        public int Cooldown { get; set; }

        public AndroidReviewService? AndroidReviewService { get; set; }
    }
}
