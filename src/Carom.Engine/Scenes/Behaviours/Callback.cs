namespace Carom.Engine.Scenes;

/// <summary>The callbacks of a behaviour; each is named after its method, less the "On".</summary>
[Flags]
internal enum Callback
{
    None = 0,
    Wake = 1 << 0,
    Activated = 1 << 1,
    Started = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    FixedStep = 1 << 5,
    Deactivated = 1 << 6,
    Teardown = 1 << 7,
    Pause = 1 << 8,
    Focus = 1 << 9,
    Quit = 1 << 10,
}
