namespace Pastimo.Ludo.Dice;

/// <summary>A debugging aid that is not in the shipped scene: the keys 1 to 6 fix every roll, and 0 frees the dice again.</summary>
public sealed class DiceCheat : Component, IUpdatable
{
    private static readonly Key[] Keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit0];

    /// <summary>0 for no override.</summary>
    public static int DiceValue
    {
        get => App.Local<Override>().Face;
        set => App.Local<Override>().Face = value;
    }

    public void Update()
    {
        foreach (var key in Keys)
        {
            if (App.Input.WasPressed(key))
            {
                DiceValue = key - Key.Digit0;
            }
        }
    }

    protected override void OnCreate() => DiceValue = 0;

    private sealed class Override
    {
        public int Face { get; set; }
    }
}
