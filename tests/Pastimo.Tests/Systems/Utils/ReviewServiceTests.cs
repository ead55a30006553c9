using Pastimo.Systems.Utils.Review;

namespace Pastimo.Tests.Systems.Utils;

public class ReviewServiceTests
{
    // One letter for each result: l for a loss, w for a win, W for a win that prompts.
    [Theory]
    [InlineData("WwwwwwwwwwWw")]
    [InlineData("lllWlllllllllllllWw")]
    public void The_first_win_prompts_and_then_one_in_ten_results_at_most(string results)
    {
        using var app = new ServicesApp();

        foreach (var result in results)
        {
            app.Host.Log.Clear();
            ReviewService.CooldownStep();
            if (result != 'l')
            {
                ReviewService.RequestReview();
            }

            Assert.Equal(result == 'W', app.Logged("review prompt"));
        }
    }
}
