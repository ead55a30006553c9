namespace Pastimo.Extensions;

/// <summary>The shapes of <see cref="Rnd.RandomNonLinear"/>.</summary>
public enum Dependence
{
    Square = 0,
    Circle = 1,
}
