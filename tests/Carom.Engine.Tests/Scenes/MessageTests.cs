/*
 * Checks how a behaviour is called by method name: at once through Send, Broadcast and
 * SendRequired, or later through Invoke and InvokeRepeating. The constructor puts a Listener on
 * object "a"; its private handlers add a word to the inherited Heard list, and the tests read that
 * list to learn which overload ran and how often.
 */
namespace Carom.Engine.Tests.Scenes;

public sealed class MessageTests : EngineTest
{
    private readonly Listener listener;

    public MessageTests() => listener = new SceneObject("a").Add<Listener>();

    /// <summary>
    /// A null heard means that Send must return false, while "" means that a handler took the
    /// message but wrote nothing, as OnStatic does. The float 3f matches neither the string nor the
    /// int overload, so it falls back to the parameterless OnTab. Names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("OnTab", "text", "string")]
    [InlineData("OnTab", 3, "int")]
    [InlineData("OnTab", 3f, "none")]
    [InlineData("OnInherited", true, "inherited")]
    [InlineData("OnStatic", null, "")]
    [InlineData("ontab", 3, null)]
    [InlineData("Unselect", null, "Unselect")]
    [InlineData("unselect", null, "unselect")]
    [InlineData("Destroy", null, null)]
    public void AMessagePicksItsOverload(string method, object? argument, string? heard)
    {
        Assert.Equal(heard is not null, listener.Owner.Send(method, argument));
        Assert.Equal(heard ?? "", string.Concat(listener.Heard));
    }

    [Fact]
    public void BroadcastsReachActiveObjectsAndCanRequireAReceiver()
    {
        var child = new SceneObject("b", listener.Transform).Add<Listener>();
        var hidden = new SceneObject("c", listener.Transform).Add<Listener>();
        // A disabled component still hears a broadcast; only the object switched off is passed
        // over, hence the counts 1, 1, 0.
        child.Enabled = false;
        hidden.Owner.SetActive(false);

        listener.Owner.Broadcast("OnTab");
        Assert.Equal((1, 1, 0), (listener.Heard.Count, child.Heard.Count, hidden.Heard.Count));
        listener.Owner.SendRequired("OnNothing");
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void DelayedCallsAreNeverInlineAndRepeatUntilCancelled()
    {
        listener.Invoke("OnInherited", 0f);
        // Repeats fall due at 0.09, 0.19 and 0.29 seconds; the first ten steps must take in two of
        // them, and the cancel must stop the third.
        listener.InvokeRepeating("OnTab", 0.09f, 0.1f);
        Assert.Empty(listener.Heard);
        Step(10);
        listener.CancelInvoke("OnTab");
        Step(10);
        Assert.Equal(["inherited", "none", "none"], listener.Heard);
        Assert.False(listener.IsInvoking());
    }

    private class Ear : Behaviour
    {
        public List<string> Heard { get; } = [];

        private void OnInherited() => Heard.Add("inherited");
    }

    private sealed class Listener : Ear
    {
        private static void OnStatic() { }

        private void OnTab() => Heard.Add("none");

        private void OnTab(string text) => Heard.Add("string");

        private void OnTab(int number) => Heard.Add("int");

        private void Unselect() => Heard.Add(nameof(Unselect));

        private void unselect() => Heard.Add(nameof(unselect));
    }
}
