namespace Pastimo.Scenes.Pool;

/// <summary>Shows the table for as long as the screen that carries this is shown. The balls roll on unseen.</summary>
internal sealed class TableReveal(Fader table) : Component
{
    protected override void OnEnable() => table.FadeTo(1, 0.25f).Until(Node.WhileActive);

    protected override void OnDisable() => table.Alpha = 0;
}
