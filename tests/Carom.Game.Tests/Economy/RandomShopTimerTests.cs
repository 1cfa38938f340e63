using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Economy;

/// <summary>
/// The lobby's countdown to the pedlar's next wares goes on whenever its button shows, though the button was hidden
/// as the countdown was asked for, or while it ran: the top bar's menu hides the lobby's buttons.
/// </summary>
public sealed class RandomShopTimerTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0);

    public RandomShopTimerTests()
    {
        StaticData.Load();
        PlayerPrefsWrapper.DeleteAll();
        TimeTool.Init(Noon);
    }

    public void Dispose() => GameLoop.Reset();

    [Theory]
    [InlineData(true)] // hidden before the countdown was asked for
    [InlineData(false)] // hidden while it counted
    public void TheNewMarkComesAtTheResetThoughTheButtonWasHidden(bool hiddenFirst)
    {
        var button = new SceneObject("RandomShopBtn");
        var mark = new SceneObject("NewMark", button.Transform);
        var timer = button.Add<RandomShopTimer>(timer =>
            (timer.wehreIsIt, timer.newMark) = (RandomShopTimer.WHERE_PLACE.MainMenu, mark)
        );
        GameLoop.Step(0.04);
        PlayerPrefsWrapper.SetString(UserDB.instance.uuid + "randomshop_newIcon", "FALSE");
        mark.SetActive(false);

        if (hiddenFirst)
            button.SetActive(false);
        timer.checkTimer(Noon.AddHours(1));
        GameLoop.Step(0.04);
        button.SetActive(false);
        TimeTool.Init(Noon.AddHours(2));
        GameLoop.Step(0.04);
        Assert.False(mark.ActiveSelf);
        button.SetActive(true);
        GameLoop.Step(0.04);

        Assert.True(mark.ActiveSelf, "no mark at the reset");
    }
}
