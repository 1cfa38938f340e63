namespace Carom.Game.Tutorial;

/// <summary>
/// Runs the tutorials that introduce a feature once the player can use it. Each starts in the lobby when its check
/// passes, follows the player through the feature's screens and is stored as a bit of the player's tutorial flags.
/// </summary>
public sealed partial class ConditionalTutorialController : TutorialController
{
    public const int MAX_MAINMENU_CHARACTER_SLOT = 6;
    private const int LastLobbyTutorial = (int)TutorialBitFlag.QUEST_ID.EVENT_DUNGEON;
    private const long NoUnit = -1;

    // These outlive the controller's object, as the tutorials that they pick continue in later scenes.
    private static long _weaponStrengthCharacterSrl = NoUnit;
    private static WeaponSlotType _weaponStrengthSlotType;
    private static CharacterClass _characterClass;
    private static int _startedTutorialBitFlag;

    private long _targetCharacterSrl = NoUnit;
    private EvolutionType _evolutionType = EvolutionType.A;

    public static ConditionalTutorialController inst => _Instance<ConditionalTutorialController>();

    public static new void Destroy() => _Destroy<ConditionalTutorialController>();

    public static bool IsActive() => _IsActive<ConditionalTutorialController>();

    public static bool IsActiveAndPlaying(int tutorial_id) =>
        _IsActiveAndPlaying<ConditionalTutorialController>(tutorial_id);

    public static bool TutorialStart()
    {
        if (!_TutorialStart<ConditionalTutorialController>())
            return false;
        inst.UserControllLock();
        return true;
    }

    /// <summary>Passes a screen's event on to a running feature tutorial; with none running it is dropped.</summary>
    public static void ChapterCheck(TutorialData.ClearCheckTiming clearCheckTiming)
    {
        if (IsActive())
            TutorialManager.ClearCheck<ConditionalTutorialController>(clearCheckTiming);
    }

    /// <summary>Only the lobby starts these tutorials; later scenes only continue them.</summary>
    public static string GetTutorialStartSceneName(int tutorialId) =>
        tutorialId is > TutorialBitFlag.CONDITIONAL_TUTORIAL_HEADER and <= LastLobbyTutorial ? SceneNames.MainMenu : "";

    public override int GetCurrentTutorialID()
    {
        var done = UserDB.instance.tutorial_bit_flag;
        var scene = SceneMgr.CurrentLevelName;
        foreach (var id in GameDB.instance.GetConditionalTutorialList())
        {
            var bit = TutorialBitFlag.GetBitFlagNum(id);
            if ((done & bit) != 0 || GameDB.instance.GetTutorialSet(scene, id, 0) is not [var first, ..])
                continue;
            if (scene == GetTutorialStartSceneName(id))
            {
                if (!CheckStartFunction(first))
                    continue;
                _startedTutorialBitFlag |= bit;
                return id;
            }
            if ((_startedTutorialBitFlag & bit) != 0)
                return id;
        }
        return -1;
    }

    public override bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps) =>
        steps is [var first, ..]
        && TutorialBitFlag.GetBitFlagNum(tutorial_id) is not 0 and var bit
        && (UserDB.instance.tutorial_bit_flag & bit) == 0
        && (first.baseId < 1 || UserDB.instance.GetPvECompletionInfo(first.baseId) is not null);

    public override void ClearTutorial()
    {
        if (tutorialDataSet is not [.., var last])
        {
            CommonTools.LogError("tutorialDataSet data is null.");
            return;
        }
        if (last.nextTutorialId == -1)
            UserDB.instance.AddConditionalTutorialByTutorialID(last.tutorialId);
        FreeScreen();
    }

    public override void ClearTutorial(int tutorial_id)
    {
        UserDB.instance.AddConditionalTutorialByTutorialID(tutorial_id);
        FreeScreen();
    }

    public override void ClearTutorial(int tutorial_id, bool serverSend)
    {
        if (serverSend)
        {
            ClearTutorial(tutorial_id);
            return;
        }
        UserDB.instance.tutorial_bit_flag |= TutorialBitFlag.GetBitFlagNum(tutorial_id);
        FreeScreen();
    }

    /// <summary>Saves the bit and frees the screen, but the steps run on.</summary>
    public void SetCompleteTutorial(int tutorial_id) =>
        ClearTutorial(tutorial_id == -1 && data is not null ? data.tutorialId : tutorial_id);

    public override void SkipTutorial()
    {
        if (!Enabled || data is null)
            return;
        SetCompleteTutorial(data.skipTutorialId);
        base.SkipTutorial();
    }

    public override void ShowLetterBox(bool forward) =>
        ShowLetterBox(forward, topInfoActive: false, navigationActive: true);

    public void ShowLetterBox(bool forward, bool topInfoActive, bool navigationActive) =>
        FETutorial.ShowMenuLetterBox(forward, navigationActive);

    public override void ShowLetterBoxWithFlag(bool forward) => FETutorial.ShowMenuLetterBoxWithFlag(forward);

    protected override void OnFrame()
    {
        base.OnFrame();
        KeepSkipOffTheBar();
    }

    /// <summary>
    /// Where a step leaves a screen's top bar taking taps, or dimmed under a question, the skip button stands under the
    /// bar rather than over its buttons. Over the letter box's band, a locked screen or a window that covers the bar it
    /// keeps its corner, unless the window's own close cross lies there: a lock leaves the bar's buttons dead though
    /// bright, and under the bar the button lay on the weapon screen's count and its add button. The lobby's bar floats
    /// over the lobby's own buttons, the password banner under its chat and menu buttons, so there the button stands in
    /// the guide's box while the bar shows.
    /// </summary>
    private void KeepSkipOffTheBar()
    {
        if (skipButton.OrNull() is not { } skip)
            return;
        skipRest ??= skip.Transform.LocalPosition;
        skip.Transform.LocalPosition = skipRest.Value;
        // A hero's details reach over the band, and their cross stood under the button.
        if (CoversTheTopWindowsClose(skip))
        {
            StandSkipInTheGuidesBox(skip);
            return;
        }
        // The button leaves the band as it starts to fade, with the step that takes it away: once it had gone, the
        // button stood over the bar's buttons through the fade and then jumped.
        if (TopInfoAnchor.inst.OrNull() is not { } bar || bar.LetterBoxStays)
            return;
        if (bar.isMainMenu)
        {
            if (bar.btnChat.ActiveInHierarchy)
                StandSkipInTheGuidesBox(skip);
        }
        else if (ShowsThrough(bar.btnChat))
            skip.Transform.LocalPosition -= new Vector3(0, SkipUnderBar, 0);
    }

    /// <summary>The close or back button that the back key would press lies under the skip button.</summary>
    private static bool CoversTheTopWindowsClose(SceneObject skip)
    {
        if (
            !BackButtonStackManager.HasInstance
            || BackButtonStackManager.instance.peekTop() is not { } top
            || skip.Transform.Parent.OrNull() is not { } space
        )
            return false;
        var (close, button) = (
            WidgetBounds.Relative(space, top._mgr.Owner.Transform),
            WidgetBounds.Relative(space, skip.Transform)
        );
        return close.Size != Vector3.Zero
            && close.Min.X < button.Max.X
            && button.Min.X < close.Max.X
            && close.Min.Y < button.Max.Y
            && button.Min.Y < close.Max.Y;
    }

    /// <summary>At the right end of the box's title row, which the guide's words never reach.</summary>
    private void StandSkipInTheGuidesBox(SceneObject skip)
    {
        if (
            secretary.OrNull() is not { } guide
            || !guide.BoxFrame.Owner.ActiveInHierarchy
            || skip.Transform.Parent.OrNull() is not { } space
        )
            return;
        var (box, button) = (
            WidgetBounds.Relative(space, guide.BoxFrame),
            WidgetBounds.Relative(space, skip.Transform)
        );
        var corner = new Vector3(box.Max.X - SkipInBoxInset, box.Max.Y - SkipInBoxInset, 0);
        skip.Transform.LocalPosition += corner - button.Max with { Z = 0 };
    }

    /// <summary>
    /// A tap on the button's middle reaches it, whatever the tutorial's own interface holds there, or the dimmer of a
    /// question that the step opened: the bar still shows through that, and the button stood over its buttons.
    /// </summary>
    private bool ShowsThrough(SceneObject button)
    {
        if (!button.ActiveInHierarchy || EventCamera.Main.OrNull() is not { } main)
            return false;
        var ours = tutorialUI.OrNull()?.Transform;
        var screen = main.Camera.WorldToScreen(button.Transform.Position).AsVector2();
        var target = EventCamera.TapTarget(screen, found => ours == null || !found.Transform.IsChildOf(ours));
        return target != null && (target.Transform.IsChildOf(button.Transform) || target.Name == DialogParts.Dimmer);
    }

    private const float SkipUnderBar = MenuMetrics.TopBarHeight + 6;
    private const float SkipInBoxInset = 12;
    private Vector3? skipRest;

    private void FreeScreen()
    {
        ShowLetterBox(true);
        UserControllUnlock();
    }

    /// <summary>A step action that finds nothing to point at gives the tutorial up.</summary>
    /// <remarks>
    /// It ends the tutorial as the skip button does, which also marks it done. Marked alone, its steps ran on and it
    /// stayed under way once the player left the screen, which kept the back key and the lobby's popups off.
    /// </remarks>
    private void SkipCurrent() => SkipTutorial();
}
