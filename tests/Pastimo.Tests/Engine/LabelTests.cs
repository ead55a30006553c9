/*
 * Checks how a paragraph 500 units wide breaks words that do not fit on a line. The box is high
 * enough for the wrapped lines, so the text has no need to shrink from size 40. Expected lines are
 * joined with a bar, a character that none of the texts contains.
 */
using Pastimo.Scenes;

namespace Pastimo.Tests.Engine;

public sealed class LabelTests
{
    /// <summary>
    /// A break after a slash or backslash is preferred to filling the line, so "/home/" stands
    /// alone. Hyphens are no such place: the long name is split inside "name".
    /// </summary>
    [Theory]
    [InlineData(
        "/home/someone-with-a-long-name/.local/share/Pastimo/GlobalSaveData.dat",
        "/home/|someone-with-a-long-na|me/.local/share/Pastimo/|GlobalSaveData.dat")]
    [InlineData(
        @"C:\Users\someone-with-a-long-name\AppData\Local\Pastimo\GlobalSaveData.dat",
        @"C:\Users\|someone-with-a-long-na|me\AppData\Local\|Pastimo\|GlobalSaveData.dat")]
    [InlineData(
        "Kindergartenfreundschaftsbeziehungsgeschichtenerzählerin",
        "Kindergartenfreundschaf|tsbeziehungsgeschichten|erzählerin")]
    [InlineData(
        "Не удаётся прочитать сохранение, и пока игра идёт заново без него",
        "Не удаётся прочитать|сохранение, и пока игра|идёт заново без него")]
    public void A_word_too_long_for_its_line_breaks_after_a_separator_or_between_letters_and_the_text_keeps_its_size(
        string text, string lines)
    {
        using var app = new Driver();
        var label = Kit.Paragraph(40).At(Place.Center(500, 1000));
        label.Text = text;

        Assert.Equal(lines.Split('|'), label.Lines);
        Assert.Equal(40, label.FittedSize);
        Assert.All(label.Lines, line => Assert.InRange(label.Font.Measure(line) * 40, 0, 500));
    }
}
