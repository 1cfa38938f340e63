/*
 * Tests the rule that SingleWindow keeps one current window per kind in its static instance. The
 * nested Popup can open a successor from inside its own OnClose, which checks that finishing the
 * old window's close does not clear the new one. The second test opens two windows without closing
 * the first and steps the game loop to see the replaced one destroyed.
 */
namespace Carom.Game.Tests.Ui;

/// <summary>
/// The open window of a kind: when closing one opens the next, as a row of reward popups does, and when one opens over
/// another that nobody closed.
/// </summary>
public sealed class SingleWindowTests
{
    private sealed class Popup : SingleWindow<Popup>
    {
        public bool opensNext;

        public static Popup Show(bool opensNext)
        {
            // Closing first runs the current window's OnClose before the new window is made; Open
            // skips this to put one window over another.
            Close();
            return Open(opensNext);
        }

        public static Popup Open(bool opensNext) =>
            new SceneObject("Popup").Add<Popup>(popup => popup.opensNext = opensNext);

        public override void OnClose()
        {
            if (opensNext)
            {
                // Cleared before Show, because Show calls Close, which can come back to this same
                // window while it is still the current one; with the flag still set that would
                // repeat without end.
                opensNext = false;
                Show(opensNext: false);
            }
            // By now instance already names the successor, so the base close must let go only of
            // this window.
            base.OnClose();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWindowWhoseClosingOpensTheNextLeavesThatOneOpen(bool closedByItsOwnControl)
    {
        var first = Popup.Show(opensNext: true);
        Assert.Same(first, Popup.instance);

        if (closedByItsOwnControl)
            first.OnClose();
        else
            Popup.Close();

        var next = Popup.instance;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.False(next.opensNext);

        Popup.Close();
        Assert.Null(Popup.instance);
    }

    [Fact]
    public void AWindowThatOpensOverAnotherReplacesItAndItsOwnCloseLetsGoAtOnce()
    {
        // The instance outlives a single test, so leftovers of earlier tests are cleared before
        // windows are counted on.
        GameLoop.Reset();
        var first = Popup.Open(opensNext: false);
        var second = Popup.Open(opensNext: false);
        Assert.Same(second, Popup.instance);
        GameLoop.Step(0.02);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);

        second.OnClose();
        // Checked before the next step: the instance is released at once, while the object counts
        // as destroyed only after the loop has stepped.
        Assert.Null(Popup.instance);
        GameLoop.Step(0.02);
        Assert.True(second.IsDestroyed);
    }
}
