namespace Pastimo.Engine.Localization;

/// <summary>The current language and the translation of terms into it.</summary>
public sealed class Translator(TranslationTable table)
{
    public event Action? LanguageChanged;

    public IReadOnlyList<Language> Languages => table.Languages;

    public Language Current { get; private set; } = table.Languages[0];

    /// <summary>Selects a language by its name. An unknown name changes nothing.</summary>
    public void SelectByName(string name) => Select(Languages.FirstOrDefault(language => language.Name == name));

    /// <summary>Selects a language by its code. An unknown code changes nothing.</summary>
    public void SelectByCode(string code) => Select(Languages.FirstOrDefault(language => language.Code == code));

    /// <summary>The term's text. A missing term is logged as an error and stands for itself.</summary>
    public string Translate(string term)
    {
        var text = table.Find(term, Current);
        if (text is null)
        {
            App.Log.Error($"No translation for the term \"{term}\".");
        }

        return text ?? term;
    }

    /// <summary>The term's text with its <c>{0}</c>, <c>{1}</c> filled in.</summary>
    public string Translate(string term, params object[] arguments) => string.Format(Translate(term), arguments);

    private void Select(Language? language)
    {
        if (language is not null && language != Current)
        {
            Current = language;
            LanguageChanged?.Invoke();
        }
    }
}
