namespace Carom.Game.Tests.Modes.Multiplayer;

public sealed class RevivalPanelTests
{
    private const long Mate = 5002;

    /// <summary>
    /// A refused revival brings the button back in place of the request mark; a request pressed since the last one
    /// was sent, still waiting in the store, keeps its mark, and a panel that asked for nothing stays as it is.
    /// </summary>
    [Fact]
    public void ARefusedRevivalIsOfferedAgainButAWaitingRequestKeepsItsMark()
    {
        var prefs = MemPlayerPrefs.instance;
        prefs.DeleteKey(UserInfoBE.RevivalListKey);
        var panel = Panel();
        panel.OnResurrection(panel.resurrectionBtn.Owner);
        Assert.Equal((false, true), Shown(panel));

        // Still waiting to go with the next action-ready: a refusal of an earlier request leaves it be.
        panel.OfferResurrectionAgain();
        Assert.Equal((false, true), Shown(panel));

        // Sent: the store's list is gone, and the server's refusal offers the revive again.
        prefs.DeleteKey(UserInfoBE.RevivalListKey);
        panel.OfferResurrectionAgain();
        Assert.Equal((true, false), Shown(panel));
        Assert.Equal(1, panel.resurrenctionLimits);

        panel.OfferResurrectionAgain();
        Assert.Equal((true, false), Shown(panel));
        panel.OnResurrection(panel.resurrectionBtn.Owner);
        Assert.Equal(Mate, Assert.IsType<long[]>(prefs.GetObject(UserInfoBE.RevivalListKey))[1]);
        prefs.DeleteKey(UserInfoBE.RevivalListKey);
    }

    private static UserInfoBE Panel()
    {
        var panel = new SceneObject("Panel").Add<UserInfoBE>();
        panel.gsn = Mate;
        panel.userSlot = 1;
        panel.resurrenctionLimits = 1;
        panel.resurrection = new SceneObject("Revival");
        panel.resurrectionBtn = new SceneObject("ReqButton").Add<ImageButton>();
        panel.resurrectionState = new SceneObject("Requested");
        panel.resurrectionState.SetActive(false);
        return panel;
    }

    /// <summary>Whether the panel shows its revive button and its request mark.</summary>
    private static (bool Button, bool Requested) Shown(UserInfoBE panel) =>
        (panel.resurrectionBtn.Owner.ActiveSelf, panel.resurrectionState.ActiveSelf);
}
