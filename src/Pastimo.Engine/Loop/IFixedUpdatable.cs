namespace Pastimo.Engine.Loop;

/// <summary>A component that is called before every fixed physics step while it runs.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
