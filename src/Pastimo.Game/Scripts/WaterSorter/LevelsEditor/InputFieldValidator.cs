namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>Lets only digits into the text field on its node.</summary>
public sealed class InputFieldValidator : Component
{
    protected override void OnStart() => Node.Get<TextField>()!.Filter = char.IsAsciiDigit;
}
