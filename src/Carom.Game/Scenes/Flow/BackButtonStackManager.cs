namespace Carom.Game.Scenes;

/// <summary>Makes the back key press the newest visible close or back button, or offer to quit when there is none.</summary>
public sealed class BackButtonStackManager : MonoSingleton<BackButtonStackManager>
{
    private readonly List<mgrInfo> _mgrList = [];

    /// <summary>The buttons that started during a run of automatic battles, oldest first.</summary>
    private readonly List<BackButtonManager> heldList = [];

    private static bool IsBusy => NetworkIndicator.IsShown || CommonTools.IsLockInputForUI();

    private static bool IsGuiding =>
        TutorialManager.IsPlaying() || Secretary.isPlaying || RandomCharacterAnimationMgr.isPlaying;

    public void Init() => CommonTools.Log("BackButtonStackManager initialized");

    public void PushMgr(BackButtonManager button) => _mgrList.Add(new mgrInfo(button));

    public void PopMgr(BackButtonManager button)
    {
        _mgrList.RemoveAll(entry => ReferenceEquals(entry._mgr, button));
        heldList.Remove(button);
    }

    /// <summary>Keeps a button that started during a run of automatic battles until the run ends.</summary>
    public void HoldMgr(BackButtonManager button) => heldList.Add(button);

    /// <summary>A run of automatic battles has ended: the buttons that started during it answer from now on.</summary>
    public void ReleaseHeld()
    {
        foreach (var button in heldList)
            PushMgr(button);
        heldList.Clear();
    }

    public mgrInfo? peekTop() => _mgrList.FindLast(entry => isVisible(entry._mgr));

    public int getLastPopupIndex() => _mgrList.FindLastIndex(entry => !entry._isPopup) + 1;

    public static bool isVisible(BackButtonManager button) => button.Owner.ActiveInHierarchy;

    public static bool IsPopup(BackButtonManager button) => button.Owner.GetInParents<UIPopup>() != null;

    protected override void OnFrame()
    {
        if (!Keyboard.WentUp(Key.Escape) || IsBusy || (IsGuiding && !GameApp.isAppearQuitPopup))
            return;
        if (peekTop() is { } top)
            Press(top._mgr.Owner);
        else if (SceneMgr.CurrentLevelName is SceneNames.Init or SceneNames.MainMenu)
            GameApp.instance.Quit();
    }

    private void Press(SceneObject button)
    {
        var message = button.Get<ButtonMessage>();
        // A message that names no function leaves the press to the button's own listener, as a tap on it would.
        if (message == null || message.FunctionName.Length == 0)
            button.Get<EventListener>().OrNull()?.Clicked?.Invoke(button);
        else
            (message.Target == null ? button : message.Target).Send(message.FunctionName, Owner);
    }

    /// <summary>A registered button.</summary>
    public sealed record mgrInfo(BackButtonManager _mgr, bool _isPopup = false);
}
