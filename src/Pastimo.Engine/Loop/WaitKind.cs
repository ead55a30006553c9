namespace Pastimo.Engine.Loop;

/// <summary>What a wait waits for, and so when it may be due.</summary>
internal enum WaitKind
{
    /// <summary>A condition on the app's state, which only a frame that runs for some other reason can change.</summary>
    Condition,

    /// <summary>A moment of game time, unless a condition ends the wait first.</summary>
    GameTime,

    /// <summary>A moment of real time.</summary>
    RealTime,

    /// <summary>The next frame.</summary>
    Frame,
}
