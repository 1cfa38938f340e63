namespace Carom.Game.Tests.Ui;

/// <summary>The open window of a kind, when closing one opens the next, as a row of reward popups does.</summary>
public sealed class SingleWindowTests
{
    private sealed class Popup : SingleWindow<Popup>
    {
        public bool opensNext;

        public static Popup Show(bool opensNext)
        {
            Close();
            return new SceneObject("Popup").Add<Popup>(popup => popup.opensNext = opensNext);
        }

        public override void OnClose()
        {
            if (opensNext)
            {
                opensNext = false;
                Show(opensNext: false);
            }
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
}
