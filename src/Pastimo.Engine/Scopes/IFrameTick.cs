namespace Pastimo.Engine.Scopes;

/// <summary>An entry point that is called at the head of every update pass while its scope lives.</summary>
public interface IFrameTick
{
    void Tick();
}
