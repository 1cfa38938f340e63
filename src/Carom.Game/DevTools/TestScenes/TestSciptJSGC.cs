namespace Carom.Game.DevTools;

/// <summary>An empty component that test scenes may carry; its only operation does nothing.</summary>
public sealed class TestSciptJSGC : Behaviour
{
    public void Main() { }
}
