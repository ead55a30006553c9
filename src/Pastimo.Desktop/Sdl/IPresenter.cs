namespace Pastimo.Desktop.Sdl;

/// <summary>Draws an app's frame and puts it in the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(Runtime runtime);
}
