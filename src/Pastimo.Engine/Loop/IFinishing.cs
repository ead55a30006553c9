namespace Pastimo.Engine.Loop;

/// <summary>A member of a pass that leaves it by itself.</summary>
internal interface IFinishing
{
    bool IsFinished { get; }
}
