namespace Carom.Engine.Routines;

/// <summary>Work that a routine can yield, to be resumed on the first frame on which it is done.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}
