namespace Carom.Engine.Animation;

/// <summary>A message that a clip sends to the animated object when it passes a time, with a text or a number.</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument = null)
{
    internal void SendTo(SceneObject receiver)
    {
        if (Argument is null)
            receiver.Send(Method);
        else
            receiver.Send(Method, Argument);
    }
}
