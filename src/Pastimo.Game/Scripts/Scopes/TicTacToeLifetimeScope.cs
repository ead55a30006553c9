/*
 * Registers two finished configs and a factory for the NetworkService component, so the container
 * gets the means to make that service and not the service itself.
 */
using Pastimo.TicTacToe.Configs;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.Scopes;

/// <summary>The tic-tac-toe scene's scope.</summary>
public sealed class TicTacToeLifetimeScope(
    FieldConfig fieldConfig,
    BotDifficultyConfig botDifficultyConfig,
    Func<NetworkService> networkService) : Scope
{
    private readonly FieldConfig _fieldConfig = fieldConfig;
    private readonly BotDifficultyConfig _botDifficultyConfig = botDifficultyConfig;
    /// <summary>
    /// Kept as a factory, so constructing this scope doesn't create the network service.
    /// </summary>
    private readonly Func<NetworkService> _networkService = networkService;

    protected override void Configure(ScopeBuilder builder) => builder
        .Instance(_fieldConfig)
        .Instance(_botDifficultyConfig)
        .Component(_networkService);
}
