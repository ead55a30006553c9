/*
 * Deals the course's levels and writes them as JSON to the path given as the single argument; any
 * other argument count ends with code 2. Course supplies the fixed first level and the plans, and
 * one Dealer deals the rest in order.
 */
using Pastimo.LevelGenerator;
using Pastimo.WaterSorter.Config;

// Writes water sort's levels, the same ones at every run:
//   dotnet run --project tools/Pastimo.LevelGenerator -c Release -- assets/water-sort/levels.json
const int Seed = 6;

if (args is not [var path])
{
    Console.Error.WriteLine("Name the file to write.");
    return 2;
}

var dealer = new Dealer(new Random(Seed));
// Numbers run from 2 to 100. The query is lazy and must be enumerated just once, as a second pass
// would deal different boards.
var levels = Enumerable.Range(2, Course.Length - 1).Select(number => dealer.Deal(Course.Plan(number))).Prepend(Course.Lesson);
File.WriteAllText(path, $$"""
    {
      "repeatingLevels": [{{Course.Repeating.X}}, {{Course.Repeating.Y}}],
      "levels": [
        {{string.Join(",\n    ", levels.Select(Line))}}
      ]
    }

    """);
return 0;

static string Line(LevelConfig level)
{
    var flasks = string.Join(", ", level.Flasks.Select(flask => $"[{string.Join(", ", flask.ColorsIndexes)}]"));
    return $$"""{"FlaskSize": {{level.FlaskSize}}, "PresetName": "{{level.PresetName}}", "Flasks": [{{flasks}}]}""";
}
