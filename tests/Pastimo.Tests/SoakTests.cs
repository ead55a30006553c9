/*
 * Lets a monkey play five scenes at random for 120 seconds each, then checks that no exception was
 * raised and that it can still find a way home.
 */
using Pastimo.Global;

namespace Pastimo.Tests;

public sealed class SoakTests
{
    [Theory]
    [InlineData(SceneName.TicTacToe)]
    [InlineData(SceneName.WaterSorter)]
    [InlineData(SceneName.Ludo)]
    [InlineData(SceneName.Pool)]
    [InlineData(SceneName.AirHockey)]
    public void Two_minutes_of_random_play_raise_no_error_and_leave_a_way_home(SceneName scene)
    {
        using var game = GameDriver.Start(scene, new GameOptions { AllowsAds = true });
        // Seeding by scene repeats the same choices on each run.
        var monkey = new Monkey(game, seed: (int)scene);

        monkey.Play(120);

        Assert.Empty(game.TakeExceptions());
        Assert.True(monkey.FindWayHome());
    }
}
