using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Ui;

/// <summary>
/// A popup opened over another hides the one behind's ribbon and close button while it stands, and gives them back
/// however it goes: closed, hidden, by the back key, on its way out, or after the one behind went first.
/// </summary>
public sealed class PopupCoverTests : IDisposable
{
    private const double Frame = 0.02;

    private readonly SceneObject camera;

    public PopupCoverTests()
    {
        StaticData.Unloaded();
        camera = new SceneObject("UI Camera").Add<Camera>().Owner;
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>A dialog that closes itself from its cross, as the game's popups do, at a depth under the camera.</summary>
    private sealed class Closing : Behaviour
    {
        public void OnClose() => Owner.Destroy();
    }

    private SceneObject Popup(string name, float depth, Transform? parent = null, bool closes = true, bool dims = true)
    {
        var view = new Closing();
        var popup = Dialog(
                name,
                name,
                DialogSize.Small,
                closes ? CloseButton(view, nameof(Closing.OnClose)).With<BackButtonManager>() : Space(10, 10)
            )
            .With(view)
            .Build();
        popup.Transform.Find("Dimmer")!.Owner.SetActive(dims);
        popup.Transform.SetParent(parent.OrNull() ?? camera.Transform, keepWorldPlace: false);
        popup.Transform.LocalPosition = new Vector3(0, 0, depth);
        popup.SetActive(true);
        GameLoop.Step(Frame);
        return popup;
    }

    private static bool Whole(SceneObject popup) => Ribbon(popup).ActiveSelf && Cross(popup).ActiveSelf;

    private static bool Bare(SceneObject popup) => !Ribbon(popup).ActiveSelf && !Cross(popup).ActiveSelf;

    private static SceneObject Ribbon(SceneObject popup) => popup.Transform.Find("Ribbon")!.Owner;

    private static SceneObject Cross(SceneObject popup) => popup.Transform.Find("CloseButton")!.Owner;

    public enum Going
    {
        Closed,
        Hidden,
        BackKey,
        FadingOut,
    }

    [Theory]
    [InlineData(Going.Closed)]
    [InlineData(Going.Hidden)]
    [InlineData(Going.BackKey)]
    [InlineData(Going.FadingOut)]
    public void TheOneBehindShowsItsRibbonAndCrossOnlyWhileNothingStandsOverIt(Going going)
    {
        var behind = Popup("Behind", -1);
        Assert.True(Whole(behind));
        // At the same depth, as two popups opened in their templates' place are, the later one is drawn in front.
        var front = Popup("Front", -1);
        Assert.True(Bare(behind));
        Assert.True(Whole(front));
        Assert.Same(behind.Get<PopupCover>(), front.Get<PopupCover>()!.Behind);

        switch (going)
        {
            case Going.Closed:
                front.Destroy();
                break;
            case Going.Hidden:
                front.SetActive(false);
                break;
            case Going.BackKey:
                PressBack();
                break;
            case Going.FadingOut:
                front.Get<PopupCover>()!.Leave();
                break;
        }
        GameLoop.Step(Frame);
        Assert.True(Whole(behind));
        if (going == Going.BackKey)
            Assert.True(front.IsDestroyed);
        else if (going != Going.Closed)
        {
            // Shown again, the hidden one covers again; the one on its way out never does.
            front.SetActive(true);
            GameLoop.Step(Frame);
            Assert.Equal(going == Going.Hidden, Bare(behind));
        }
    }

    [Fact]
    public void TheBackKeyClosesTheFrontOneFirstThenTheOneBehind()
    {
        var behind = Popup("Behind", -1);
        var front = Popup("Front", -2);

        PressBack();
        Assert.True(front.IsDestroyed);
        Assert.False(behind.IsDestroyed);
        Assert.True(Whole(behind));

        PressBack();
        Assert.True(behind.IsDestroyed);
    }

    [Fact]
    public void WhenTheOneBehindGoesFirstTheFrontOneCoversTheNextAndEachComesBackWhole()
    {
        var first = Popup("First", -1);
        var second = Popup("Second", -2);
        var third = Popup("Third", -3);
        Assert.True(Whole(third));
        Assert.True(Bare(second));
        // The second hides the first's, and the third covers only the second.
        Assert.True(Bare(first));
        Assert.Same(second.Get<PopupCover>(), third.Get<PopupCover>()!.Behind);

        // Hidden rather than closed, the second comes back whole once nothing covers it.
        second.SetActive(false);
        GameLoop.Step(Frame);
        Assert.True(Bare(first));
        Assert.Same(first.Get<PopupCover>(), third.Get<PopupCover>()!.Behind);
        third.Destroy();
        GameLoop.Step(Frame);
        Assert.True(Whole(first));
        second.SetActive(true);
        GameLoop.Step(Frame);
        Assert.True(Whole(second));
        Assert.True(Bare(first));

        // A change of scene takes the one behind in the same frame as the front one, the front one last.
        first.Destroy();
        second.Destroy();
        Assert.Null(Record.Exception(() => GameLoop.Step(Frame)));
    }

    [Fact]
    public void APopupInsideAnotherCoversItAndOneWithoutItsDimmerLeavesItAsItIs()
    {
        var holder = Popup("Holder", -1);
        var inside = Popup("Inside", 0, holder.Transform);
        Assert.True(Bare(holder));
        Assert.True(Whole(inside));
        inside.Destroy();
        GameLoop.Step(Frame);
        Assert.True(Whole(holder));

        var see = Popup("SeeThrough", -2, closes: false, dims: false);
        Assert.Null(see.Get<PopupCover>()!.Behind);
        Assert.True(Whole(holder));
    }

    private static void PressBack()
    {
        InputFeed.SetKey(Key.Escape, true);
        GameLoop.Step(Frame);
        InputFeed.SetKey(Key.Escape, false);
        GameLoop.Step(Frame);
        GameLoop.Step(Frame);
    }
}
