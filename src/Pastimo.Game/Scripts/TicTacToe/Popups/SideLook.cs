namespace Pastimo.TicTacToe.Popups;

/// <summary>The figure and the colours by which the result popup tells crosses from noughts.</summary>
public sealed record SideLook(Sprite Figure, Color FrameColor, Color PlateColor);
