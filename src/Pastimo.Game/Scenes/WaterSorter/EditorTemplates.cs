/*
 * Builds the parts of a level editor for water sorting: a flask with editable cells, a button and
 * an info card for levels, and the form for a new level with its preset picker. Where the number
 * of children is not known in advance, the widget is given a private method as a factory (cells,
 * preview flasks, preset rows) and can call it for each child it needs. The other controls are
 * built on the spot and passed to the constructor of the component they serve.
 */
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.LevelsEditor;

namespace Pastimo.Scenes.WaterSorter;

/// <summary>The widgets that a level editor can be put together from. The app has no such editor.</summary>
public static class EditorTemplates
{
    /// <summary>The size to give the cells of an <see cref="EditableFlask"/>, whose lowest lies where its lowest add button does.</summary>
    public const int CellWidth = 150;

    /// <summary>
    /// Also the height of an add button, so a cell and the button in its place cover the same area.
    /// </summary>
    public const int CellHeight = 110;

    private const float RowHeight = 110;
    private const float Pad = 32;

    public static FlaskController1 EditableFlask(ColorsConfig colors, int segments)
    {
        // Half the distance between the lowest and the highest cell's middle, added to the lowest.
        // With 4 segments that is BottomY + 165, and the glass is 464 high: 440 for the cells and
        // 12 to spare at either end. With 1 segment the middle is BottomY itself.
        var middle = CreateWater.BottomY + (CellHeight * (segments - 1) / 2f);
        var glass = Place.Center(CellWidth + 24, (CellHeight * segments) + 24, CreateWater.BottomX, middle);
        var node = new Node("EditableFlask").Holding(
            Kit.Well("Inside", 24).At(glass),
            new Shape(Theme.Muted, 24) { Outline = 6 }.On("Glass").At(glass));
        // The inner Add runs first, so DebugFlaskUI is already on the node when the controller
        // that takes it is made. The lambda carries the colours to cells created later.
        return node.Add(new FlaskController1(node.Add(new DebugFlaskUI(() => EditableCell(colors), AddButton))));
    }

    /// <summary>
    /// The preview flasks are not built here: the button gets the empty row and the PreviewFlask
    /// factory. The row is 220 high and a flask 216, so a taller flask needs a taller row.
    /// </summary>
    public static DebugLevelButton LevelButton() => Kit.Face("Level", Theme.Panel).At(Place.Row(360))
        .Holding(
            Kit.Label(56, Theme.Gold, TextAlign.Left).At(Place.TopLeft(Pad, 20, 200, 70)).As(out var number),
            Kit.Label(36, Theme.Muted, TextAlign.Right).At(Place.TopRight(Pad, 20, 600, 70)).As(out var date),
            Kit.Row(220, 10).At(Place.BottomBand(Pad + Theme.Lip, 220)).As(out var flasks))
        .Node.With(new Button { PressedScale = 0.98f }.As(out var button))
        .Add(new DebugLevelButton(button, number, date, flasks, PreviewFlask));

    public static SelectedLevelInfo LevelInfo()
    {
        static Label Line() => Kit.Label(40, align: TextAlign.Left).At(Place.Row(56));
        // Five calls make five separate labels; their order here is both the order on the card and
        // that of the constructor's arguments.
        Label[] lines = [Line(), Line(), Line(), Line(), Line()];
        return Kit.Card("LevelInfo").At(Place.Row(340))
            .Holding(Kit.Column(0, lines.Select(line => line.Node)).At(Place.Inset(Pad)))
            .Node.Add(new SelectedLevelInfo(lines[0], lines[1], lines[2], lines[3], lines[4]));
    }

    public static CreateLevel NewLevelForm()
    {
        // The picker is placed by hand and last, so that its list opens over the rows beneath it.
        var rows = Kit.Column(
            16,
            Kit.Row(
                170,
                24,
                NumberField("LevelNumber", "level", out var number),
                NumberField("FlasksAmount", "water_editor_flasks", out var flasks),
                NumberField("SegmentsAmount", "water_editor_segments", out var segments),
                NumberField("ColorsAmount", "water_editor_colors", out var colors)),
            RandomSwitch().As(out var random),
            Kit.Captioned("Create", Kit.Label(52).Translate("water_editor_create"), Theme.Green, "plus")
                .Add(new Button()).As(out var create));
        // The rows start at Pad + RowHeight, which leaves exactly the band that the picker fills.
        // Change the two places together.
        return Kit.Card("NewLevel").At(Place.Row(640))
            .Holding(
                rows.At(Place.Inset(Pad, Pad + RowHeight, Pad, Pad)),
                PresetPicker().At(Place.TopBand(Pad, RowHeight, Pad)).As(out var picker))
            .Node.Add(new CreateLevel(random, number, flasks, segments, colors, create, picker));
    }

    public static ColorsDropdown PresetPicker()
    {
        // The row height of 0 is only a start: FitsContent lets the stack size the list by the
        // presets put into it.
        var list = new Node("List").At(Place.Row(0))
            .With(new Stack(Axis.Vertical, 8) { FitsContent = true, Padding = new Padding(8, 8, 8, 8) });
        // The list opens 8 below the picker and outside its bounds, over what lies beneath. It is
        // 297 high, enough for two rows and about half of a third; the mask cuts off the rest and
        // the scroll view moves it.
        var scroll = new Shape(Theme.Shade, 28).On("Presets").Node.At(Place.TopBand(RowHeight + 8, 2.7f * RowHeight))
            .With(new Mask(), new ScrollView(list)).Holding(list).Hidden();
        // The chosen preset stops 136 from the right: 120 for the button and a gap of 16.
        return new Node("PresetPicker").At(Place.Row(RowHeight))
            .Holding(
                new Node("Chosen").At(Place.Inset(right: 136)).As(out var chosen),
                Kit.IconFace("OpenPresets", "grid", Theme.Blue).At(Place.Right(0, 120, RowHeight)).Add(new Button()).As(out var open),
                scroll)
            .Add(new ColorsDropdown(PresetRow, open, list, scroll, chosen));
    }

    private static ColorsPresetImage PresetRow() => Kit.Card("Preset", Theme.Raised, 24).At(Place.Row(RowHeight))
        .Holding(
            Kit.Label(40, align: TextAlign.Left).At(Place.Left(24, 170, RowHeight)).As(out var name),
            Kit.Row(RowHeight, 6).At(Place.Inset(left: 200, right: 12)).As(out var swatches))
        .Node.With(new Button { PressedScale = 0.98f }.As(out var button))
        .Add(new ColorsPresetImage(button, Cell, name, swatches));

    /// <summary>
    /// Serves as the factory for two widgets, the swatches of a preset row and the segments of a
    /// preview flask, so a new size shows in both.
    /// </summary>
    private static Water1 Cell() => new Shape(Theme.Text, 8).On("Cell").At(Place.Center(40, 60)).As(out var image)
        .Node.Add(new Water1(image));

    /// <summary>
    /// The text field sits on the cell's own node and not on the plate, so the whole cell takes the
    /// tap. Two characters are the most that can be typed. The cell gets no place here.
    /// </summary>
    private static EditWater EditableCell(ColorsConfig colors) => new Shape(Theme.Text, 14).On("Cell").As(out var image)
        .Holding(new Shape(Theme.Night.WithAlpha(0.75f), 20).On("Plate").At(Place.Inset(30, 20, 30, 20))
            .Holding(Kit.Label(44).At(Place.Fill).As(out var text)))
        .Node.With(new TextField(text, Theme.Gold) { MaxLength = 2 }.As(out var field))
        .Add(new EditWater(image, field, colors));

    private static CreateWater AddButton() => new Node("AddWater").At(Place.Center(CellWidth, CellHeight))
        .With(new Button().As(out var button))
        .Holding(Kit.Card("Face", Theme.Raised, 14).At(Place.Inset(4)), Kit.Icon("plus").At(Place.Center(56, 56)))
        .Add(new CreateWater(button));

    /// <summary>
    /// Same controller as the editable flask, but with FlaskUI1 and plain cells in place of the
    /// debug view, so it has no add buttons or text fields.
    /// </summary>
    private static FlaskController1 PreviewFlask()
    {
        var node = Kit.Well("PreviewFlask", 12).At(Place.Center(55, 216)).Node;
        return node.Add(new FlaskController1(node.Add(new FlaskUI1(Cell))));
    }

    /// <summary>
    /// Field and validator are put on the well, below the caption, and share one node. The text
    /// field comes first in the list.
    /// </summary>
    private static Node NumberField(string name, string term, out TextField field) => new Node("Field").At(Place.Center(210, 170)).Holding(
        Kit.Label(36, Theme.Muted).Translate(term).At(Place.TopBand(0, 56)),
        Kit.Well(name, 28).At(Place.BottomBand(0, RowHeight)).Holding(Kit.Label(52).At(Place.Inset(12)).As(out var text))
            .Node.With(new TextField(text, Theme.Gold) { MaxLength = 4 }.As(out field), new InputFieldValidator()));

    /// <summary>
    /// The tick starts hidden and is handed to the toggle as its mark. A pressed scale of 1 keeps
    /// the wide row from shrinking under the finger.
    /// </summary>
    private static Toggle RandomSwitch() => new Node("Random").At(Place.Row(RowHeight))
        .Holding(
            Kit.Well("Box", 24).At(Place.Left(4, 88, 88))
                .Holding(Kit.Icon("check", Theme.Green).At(Place.Inset(14)).Hidden().As(out var mark)),
            Kit.Label(44, align: TextAlign.Left).Translate("water_editor_random").At(Place.Inset(left: 120)))
        .Add(new Toggle(mark) { PressedScale = 1 });
}
