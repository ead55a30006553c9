/*
 * Drives the widgets of the level editor through a Driver: an editable flask, the form for a new
 * level and a button from the level list. ShowFlask and ShowLevel build a widget, initialise it
 * and put it on screen, and TypeInto enters text as a user would, by tap, keys and Enter. The
 * tests then compare the widget's data with what is shown. The restart test runs two drivers in
 * turn on one data folder, and the first is disposed before the second starts.
 */
using Pastimo.Scenes;
using Pastimo.Scenes.WaterSorter;
using Pastimo.Scopes;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.LevelsEditor;

namespace Pastimo.Tests.WaterSorter;

public sealed class LevelEditorTests
{
    [Fact]
    public void Segments_are_added_removed_and_recoloured_where_they_have_sunk_to()
    {
        using var app = new Driver();
        var flask = ShowFlask(app, new ColorsOnLevelCounter(9), 0, 1, 2);
        app.Tap(app.Nodes("AddWater").Last());
        Assert.Equal([1, 2, 0], flask.GetColorIndexes());

        // Typing -1 removes the bottom segment, so the 2 sinks into cell 0 and two of the four
        // places are free. The 5 typed next must therefore replace the former 2.
        TypeInto(app, Cell(flask, 0), "-1");
        Assert.Equal(2, app.Nodes("AddWater").Count());
        TypeInto(app, Cell(flask, 0), "5");
        Assert.Equal([5, 0], flask.GetColorIndexes());
        Assert.Equal(CreateWater.BottomY, Cell(flask, 0).Node.LocalPosition.Y);

        // A letter, an index of 99 and a negative other than -1 are all passed over, so the 5
        // keeps its place and its shade.
        foreach (var ignored in new[] { "x", "99", "-2" })
        {
            TypeInto(app, Cell(flask, 0), ignored);
            Assert.Equal(ColorsConfig.Load().GetColor("Fruit", 5), Cell(flask, 0).WaterColor);
        }
    }

    [Fact]
    public void A_colour_beyond_the_budget_stays_typed_but_is_not_applied()
    {
        using var app = new Driver();
        var flask = ShowFlask(app, new ColorsOnLevelCounter(2), 0, 0, 0, 1, 1);
        // With the counter at 2, a third colour is turned down and the data stays 0 0 1 1. Colour
        // 1 is already in the flask and is taken.
        TypeInto(app, Cell(flask, 0), "2");
        Assert.Equal([0, 0, 1, 1], flask.GetColorIndexes());
        TypeInto(app, Cell(flask, 0), "1");
        Assert.Equal([1, 0, 1, 1], flask.GetColorIndexes());
    }

    [Fact]
    public void A_test_pour_moves_what_fits_and_nothing_can_be_added_until_the_play_is_over()
    {
        using var app = new Driver();
        var budget = new ColorsOnLevelCounter(2);
        var (source, target) = (ShowFlask(app, budget, -300, 0, 1, 1, 1), ShowFlask(app, budget, 100, 1, 1, 1));
        source.OnPlay();
        target.PourIn(source);
        // The source gave up the one segment that fitted, so it has a free place. The tap still
        // adds nothing, because OnPlay has been called and OnFinish has not.
        app.Tap(app.Nodes("AddWater").First());
        Assert.Equal([0, 1, 1], source.GetColorIndexes());
        Assert.Equal((false, true), (source.IsCompleted(), target.IsCompleted()));
        Assert.Empty(target.Node.GetAllInTree<CreateWater>());

        source.OnFinish();
        app.Tap(app.Nodes("AddWater").First());
        Assert.Equal([0, 1, 1, 0], source.GetColorIndexes());
    }

    [Fact]
    public void The_form_takes_digits_and_a_preset_and_refuses_a_blank()
    {
        using var app = new Driver();
        var (form, asked) = (EditorTemplates.NewLevelForm(), new List<CreateLevelInfo>());
        app.Show(Kit.Column(0, form).At(Place.Inset(Theme.Margin)));
        form.Dropdown.Init(ColorsConfig.Load().GetPresets());
        form.Init(asked.Add);
        // Nothing is filled in yet, so this press only logs. The single entry in the list at the
        // end proves that no request went out here.
        app.Tap("Create");
        Assert.True(app.Logged("Wrong parameters"));

        // The letter and the minus are dropped on entry, which leaves 101.
        TypeInto(app, form.LevelNumber, "1a0-1");
        TypeInto(app, form.FlasksAmount, "7");
        TypeInto(app, form.SegmentsAmount, "4");
        TypeInto(app, form.ColorsAmount, "5");
        app.Tap("OpenPresets");
        app.Tap(app.Labels.Single(label => label.Text == "Candy").Node);
        app.Tap("Random");
        app.Tap("Create");
        Assert.Equal([new CreateLevelInfo(101, 7, 4, 5, "Candy", IsRandom: true)], asked);
        Assert.False(app.Shows("Fruit"));
    }

    [Fact]
    public void A_level_in_the_list_shows_its_flasks_and_keeps_its_edit_date_over_a_restart()
    {
        using var data = new TempFolder();
        // Local time, turned into UTC for the host's clock below, so the expected text does not
        // depend on the time zone of the machine.
        var now = new DateTime(2031, 3, 4, 15, 6, 7, DateTimeKind.Local);
        using (var first = new Driver(new DriverOptions { DataFolder = data.Path }))
        {
            var button = ShowLevel(first, 1);
            Assert.Equal(["1"], first.Texts);
            first.Host.UtcNow = now.ToUniversalTime();
            button.UpdateButtonState([new FlaskConfig([3, 4]), new FlaskConfig()]);
            Assert.Equal([[3, 4], []], first.All<FlaskController1>().Select(flask => flask.GetColorIndexes()));
        }

        using var second = new Driver(new DriverOptions { DataFolder = data.Path });
        ShowLevel(second, 1);
        Assert.Equal(["1", "03/04/2031 15:06:07"], second.Texts);
        second.Tap("Level");
        // The count is that of the loaded level, which ShowLevel passes on, and not the two flasks
        // given to the button before the restart.
        Assert.True(second.Shows("Level number: 1") && second.Shows("Flasks amount: 3"));
    }

    /// <summary>
    /// Index 0 is the bottom. Fetch the cell anew after a removal, since the segments above it have
    /// sunk by one.
    /// </summary>
    private static Water1 Cell(FlaskController1 flask, int index) => flask.Node.Get<FlaskUI1>()!.WaterColors[index]!;

    private static void TypeInto(Driver app, Node field, string text)
    {
        app.Tap(field);
        app.Type(text);
        app.Hit(Key.Enter);
    }

    /// <summary>
    /// The number after the budget is the offset from the centre, not a colour: a call ending in 0,
    /// 1, 2 gives a flask of colours 1 and 2, bottom first.
    /// </summary>
    private static FlaskController1 ShowFlask(Driver app, ColorsOnLevelCounter budget, float x, params List<int> contents)
    {
        var colors = ColorsConfig.Load();
        var flask = EditorTemplates.EditableFlask(colors, segments: 4).At(Place.Center(0, 0, x));
        var (width, height) = (EditorTemplates.CellWidth, EditorTemplates.CellHeight);
        var shades = colors.GetColors("Fruit", contents);
        flask.Init(budget, 4, "Fruit", contents, shades, width, height, CreateWater.BottomX, CreateWater.BottomY);
        app.Show(flask);
        app.Step();
        return flask;
    }

    /// <summary>
    /// Levels are numbered from 1. The scope is disposed on return, while the button and the
    /// callback go on with the objects resolved from it.
    /// </summary>
    private static DebugLevelButton ShowLevel(Driver app, int number)
    {
        using var scope = new WaterSorterLevelEditorLifetimeScope(LevelsConfig.Load(), ColorsConfig.Load());
        scope.Build();
        var level = scope.Resolver.Resolve<LevelsConfig>().GetLevels()[number - 1];
        var (button, info) = (EditorTemplates.LevelButton(), EditorTemplates.LevelInfo());
        app.Show(Kit.Column(24, button, info).At(Place.Inset(Theme.Margin)));
        button.Init(
            scope.Resolver.Resolve<ColorsConfig>(),
            number,
            level.Flasks,
            level.PresetName,
            chosen => info.SetLevelInfo(chosen, level.Flasks.Count, level.FlaskSize, level.MaxColors, level.PresetName));
        return button;
    }
}
