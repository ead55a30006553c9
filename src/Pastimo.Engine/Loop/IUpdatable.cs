namespace Pastimo.Engine.Loop;

/// <summary>A component that is called once per frame while it runs.</summary>
public interface IUpdatable
{
    void Update();
}
