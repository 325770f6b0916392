namespace Coilclash.Engine;

/// <summary>What a host does for the frame loop: read the platform's input first, draw last.</summary>
public interface IPlatformBackend
{
    /// <summary>Carries out the window requests (<see cref="EngineContext.Window"/>), then fixes this frame's input, screen size and focus.</summary>
    void PollInput(EngineContext context);

    /// <summary>Draws the frame (the headless host draws nothing).</summary>
    void Draw(EngineContext context);
}
