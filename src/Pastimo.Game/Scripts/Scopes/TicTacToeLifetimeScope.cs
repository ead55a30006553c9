using Pastimo.TicTacToe.Configs;

namespace Pastimo.Scopes;

/// <summary>The tic-tac-toe scene's scope.</summary>
public sealed class TicTacToeLifetimeScope(FieldConfig fieldConfig, BotDifficultyConfig botDifficultyConfig) : Scope
{
    private readonly FieldConfig _fieldConfig = fieldConfig;
    private readonly BotDifficultyConfig _botDifficultyConfig = botDifficultyConfig;

    protected override void Configure(ScopeBuilder builder) => builder
        .Instance(_fieldConfig)
        .Instance(_botDifficultyConfig);
}
