/*
 * Merges the translation files of the asset folders into one lookup from term to language code to
 * text, checked against the language list, from which Translator reads through Find.
 */
namespace Pastimo.Engine.Localization;

/// <summary>Every term in every language: <c>languages.json</c> and each asset folder's <c>translations.json</c>.</summary>
public sealed class TranslationTable(IReadOnlyList<Language> languages, IReadOnlyDictionary<string, Dictionary<string, string>> terms)
{
    private const string LanguagesFile = "languages.json";

    public IReadOnlyList<Language> Languages => languages;

    /// <summary>
    /// An unknown term gives null, but a known term throws for a language code it has no entry for.
    /// </summary>
    public string? Find(string term, Language language) => terms.GetValueOrDefault(term)?[language.Code];

    internal static TranslationTable Load(AssetLibrary assets)
    {
        var languages = assets.Json<Language[]>(LanguagesFile);
        // Translator starts on the first language, so one must exist.
        new AssetCheck(LanguagesFile).That(languages.Length > 0, "$", "must list a language");
        var terms = new Dictionary<string, Dictionary<string, string>>();
        foreach (var file in assets.Find("translations.json"))
        {
            var check = new AssetCheck(file);
            foreach (var (term, texts) in assets.Json<Dictionary<string, Dictionary<string, string>>>(file))
            {
                check.That(terms.TryAdd(term, texts), term, "is already translated in another file");
                foreach (var language in languages)
                {
                    // An empty text passes; only null is missing. With en and de listed, a term
                    // "play" holding only en is reported as play.de.
                    check.That(texts?.GetValueOrDefault(language.Code) is not null, $"{term}.{language.Code}", "is missing");
                }
            }
        }

        return new TranslationTable(languages, terms);
    }
}
