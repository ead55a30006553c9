/*
 * Builds the board for a level and ties the screen's buttons to the controller. Construct supplies
 * the colours that the flasks need, so it must run before SetLevel. SetLevel clears the old board,
 * sets up the labels and creates the flasks from the config; the list it returns is what the
 * controller uses for its win and move checks. OnShow and OnHide connect and disconnect the
 * buttons and switch the board on and off.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.WaterSorter.Auxiliary;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter.Views;

/// <summary>The board's screen: it builds a level's flasks and shows the level's number.</summary>
/// <param name="lesson">The rules in a few words, shown on the first level.</param>
public sealed class GameView(
    Func<FlaskController> flaskTemplate,
    FlasksContainer flasksContainer,
    SimpleButton settingsButton,
    SimpleButton backButton,
    Label levelNumberLabel,
    Node lesson,
    MenuHint menuHint) : WaterSorterViewBase
{
    /// <summary>
    /// The delay added per flask, so that they come in one after another.
    /// </summary>
    private const float AppearStagger = 0.04f;

    private readonly SimpleButton _settingsButton = settingsButton;
    private readonly SimpleButton _backButton = backButton;
    private readonly Label _levelNumberLabel = levelNumberLabel;
    private LevelConfig _levelConfig = null!;

    public ColorsConfig ColorsConfig { get; private set; } = null!;
    public MenuHint MenuHint { get; } = menuHint;

    [Inject]
    public void Construct(ColorsConfig colorsConfig) => ColorsConfig = colorsConfig;

    /// <summary>Replaces the board, and returns its flasks in the level's order.</summary>
    public List<FlaskController> SetLevel(LevelConfig levelConfig, int shownLevelNumber)
    {
        // Stored first, because creating a flask from its config reads the flask size and preset
        // name from here.
        _levelConfig = levelConfig;
        flasksContainer.Clear();
        _levelNumberLabel.Bind(() => $"{App.Translator.Translate("level")} {shownLevelNumber}");
        // Goes by the number the player sees, not by the level's place in the config.
        lesson.IsActive = shownLevelNumber == 1;
        // A hint that is still shown would also block the next one, as Say does nothing while the
        // hint is active.
        MenuHint.Dismiss();

        var flasks = levelConfig.Flasks.ConvertAll(CreateFlask);
        flasksContainer.AddFlasks(flasks);
        foreach (var (index, flask) in flasks.Index())
        {
            // The first flask gets a delay of 0, the sixth 5 * 0.04 = 0.2.
            flask.Appear(index * AppearStagger);
        }

        return flasks;
    }

    public FlaskController CreateFlask(int size, string presetName, int[] waterColors)
    {
        var flask = flaskTemplate();
        flask.Init(ColorsConfig, size, presetName, waterColors);
        return flask;
    }

    /// <summary>Adds a copy of the level's first flask to the board.</summary>
    public void UpdateVisuals() => flasksContainer.AddFlasks([CreateFlask(_levelConfig.Flasks[0])]);

    protected override void OnShow()
    {
        // OnHide must remove these same handlers; otherwise showing the screen twice would make
        // one click count twice.
        _settingsButton.ClickEvent += Controller.OnSettingsButtonClicked;
        _backButton.ClickEvent += Controller.BackButtonOnClick;
        flasksContainer.Node.IsActive = true;
    }

    protected override void OnHide()
    {
        _settingsButton.ClickEvent -= Controller.OnSettingsButtonClicked;
        _backButton.ClickEvent -= Controller.BackButtonOnClick;
        // The container is switched separately here, in step with OnShow.
        flasksContainer.Node.IsActive = false;
    }

    private FlaskController CreateFlask(FlaskConfig flask) =>
        CreateFlask(_levelConfig.FlaskSize, _levelConfig.PresetName, flask.GetWaterColors(_levelConfig.FlaskSize));
}
