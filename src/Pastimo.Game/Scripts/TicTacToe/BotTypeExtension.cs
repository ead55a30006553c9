/*
 * Builds the translation key from the enum name: Easy looks up bot_easy.
 */
namespace Pastimo.TicTacToe;

/// <summary>Names the bot difficulties.</summary>
public static class BotTypeExtension
{
    public static string ToText(this BotType botType) => App.Translator.Translate("bot_" + botType.ToString().ToLowerInvariant());
}
