/*
 * Extends the shared switches with language, privacy and web page buttons and a cheat panel that
 * is hidden on subscribing. Construct must supply the services before a button is pressed, and the
 * base Init fills the language label through OnInit. The language button changes the translator,
 * the label and the save record together, while web pages open through OpenAsync.
 */
using Pastimo.ADS.UMP;
using Pastimo.Extensions;
using Pastimo.Global.Cheats;
using Pastimo.Global.Configs;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Utils;

namespace Pastimo.Global.Popup;

/// <summary>The settings outside a match: the switches, the language, privacy and the maker's page.</summary>
public sealed class SettingPopup(
    SimpleButton closeButton,
    SettingToggle soundToggle,
    SettingToggle vibrationToggle,
    Button privacyButton,
    SimpleButton ourGamesButton,
    SimpleButton languageButton,
    Label languageText,
    CheatPanel cheatPanel) : SettingsBasePopup(closeButton, soundToggle, vibrationToggle)
{
    private readonly Button _privacyButton = privacyButton;
    private readonly SimpleButton _ourGamesButton = ourGamesButton;
    private readonly SimpleButton _languageButton = languageButton;
    private readonly Label _languageText = languageText;
    private readonly CheatPanel _cheatPanel = cheatPanel;
    private UmpService _umpService = null!;
    private AppSettings _settings = null!;
    private IAddressNotice _addressNotice = null!;

    [Inject]
    public void Construct(UmpService umpService, AppSettings settings, IAddressNotice addressNotice) =>
        (_umpService, _settings, _addressNotice) = (umpService, settings, addressNotice);

    protected override void OnInit() => _languageText.Text = App.Translator.Current.NativeName;

    protected override void Subscribe()
    {
        base.Subscribe();
        _ourGamesButton.ClickEvent += OurGamesButtonOnClick;
        _languageButton.ClickEvent += LanguageButtonOnClick;
        _privacyButton.Clicked += PrivacyButtonOnClick;
        _cheatPanel.Hide();
    }

    protected override void UnSubscribe()
    {
        base.UnSubscribe();
        _ourGamesButton.ClickEvent -= OurGamesButtonOnClick;
        _languageButton.ClickEvent -= LanguageButtonOnClick;
        _privacyButton.Clicked -= PrivacyButtonOnClick;
    }

    private void OurGamesButtonOnClick() => OpenAsync(_settings.OurGamesAddress).Forget();

    private void LanguageButtonOnClick()
    {
        var (translator, languages) = (App.Translator, App.Translator.Languages);
        // Steps to the following language and wraps at the end: with 3 languages, index 2 gives (2
        // + 1) % 3 = 0.
        var next = languages[(languages.IndexOf(language => language == translator.Current) + 1) % languages.Count];
        translator.SelectByName(next.Name);
        _languageText.Text = next.NativeName;
        // The save record keeps the code, whereas the translator is selected by name and the label
        // shows the native name.
        GlobalSaveData.Language = next.Code;
        KeepSettings();
    }

    private void PrivacyButtonOnClick()
    {
        // In a consent region the button opens the consent service's options form; elsewhere it
        // opens the policy page, with a separate address for Russian.
        if (_umpService.IsConsentRegion)
        {
            _umpService.ShowPrivacyOptionsForm();
        }
        else
        {
            OpenAsync(App.Translator.Current.Code == "ru" ? _settings.PrivacyPolicyRuAddress : _settings.PrivacyPolicyAddress).Forget();
        }
    }

    private async Task OpenAsync(string address)
    {
        // The callers do not await this task, so a failed opening is reported to the player here.
        if (!await AddressOpener.Open(address))
        {
            _addressNotice.Show();
        }
    }
}
