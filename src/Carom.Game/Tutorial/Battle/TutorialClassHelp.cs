using System.Numerics;
using LockType = Carom.Game.Battle.DockLockState.LockType;

namespace Carom.Game.Tutorial;

/// <summary>
/// Explains the unit classes page by page. In a battle it shows each class of the team once, and remembers on the
/// server which it has shown; from a unit's screen it shows that unit's class again and remembers nothing.
/// </summary>
public sealed partial class TutorialClassHelp : Behaviour
{
    public const int START_BIT_NUM = 9;
    private const string PanelFolder = "Prefabs/UI/Tutorial/";
    private const float ReplayDepth = -20;
    private const float ReplayLowered = 26;
    private static readonly Color CurrentDot = Theme.CurrentPageDot;
    private static readonly Color OtherDot = Theme.OtherPageDot;
    private static readonly Vector3 PanelPlace = new(0, 0, -10);

    public delegate void CloseDelegate(bool closed);

    public HorizontalLayout classLayout = null!;
    public Sprite classIcon = null!;
    public Label className = null!;
    public Label classDesc = null!;
    public SceneObject contentParent = null!;
    public Picture contentTexture = null!;
    public VerticalLayout descLayout = null!;
    public Label descLabel1 = null!;
    public Label descLabel2 = null!;
    public SceneObject pagePrefab = null!;
    public HorizontalLayout pageLayout = null!;
    public Label closeButtonName = null!;
    public TweenScale? tw;

    [Transient]
    public TutorialClass_Common? tutorialAniContent;

    [Transient]
    public Dictionary<int, GameDB.TutorialClassHelpData>? helpDataDic;

    public int curPageId;
    public int curPageButton;
    public bool isTutorialSave = true;
    public bool isReplay;
    public List<CharacterClass> playlist = [];
    public int play_index;
    public float originTimeScale = 1;

    [Transient]
    private CloseDelegate? _closeDelegate;

    private bool shrinking;

    /// <summary>Whether this popup holds a lock on the battle's dock, which it gives back once.</summary>
    private bool lockedDock;

    private static BattleController? Battle => BattleController.instance.OrNull();

    /// <summary>The classes of the player's team whose help was never finished, each once, in the team's order.</summary>
    public static List<CharacterClass> GetClassTutorialIndices() =>
        Battle.OrNull() is not { } battle
            ? []
            :
            [
                .. battle
                    .blueTeam.characters.Values.Select(unit => unit.classType)
                    .Distinct()
                    .Where(type => !IsClassTutorialComplete(type)),
            ];

    public static bool IsClassTutorialComplete(CharacterClass type) =>
        (UserDB.instance.tutorial_bit_flag & SeenBit(type)) != 0;

    /// <summary>Shows one class again from a unit's screen, just in front of it.</summary>
    public static void Replay(CharacterClass type, SceneObject screen) =>
        Replay(type, EventCamera.Main.OrNull()?.Owner, screen.Transform.LocalPosition.Z + ReplayDepth);

    /// <summary>
    /// Shows one class again inside a popup, just in front of its contents, and goes with it. A popup inside another
    /// has its depth from its parent, so beside it under the camera the help could stand behind it.
    /// </summary>
    public static void ReplayWithin(CharacterClass type, SceneObject popup) => Replay(type, popup, ReplayDepth);

    private static void Replay(CharacterClass type, SceneObject? parent, float depth)
    {
        var help = CommonTools.AddChild<TutorialClassHelp>(parent, TemplatePath);
        CommonTools.SetLocalPosZ(help.Owner, depth);
        // A unit's screen stands under the top bar, which the help's ribbon covered; the battle's lessons have no bar,
        // and there the help keeps the screen's middle.
        MenuMetrics.LowerUnderTheTopBar(help.Transform, ReplayLowered);
        help.Play([type], null, bSave: false, replay: true);
    }

    protected override void OnWake()
    {
        originTimeScale = Time.Scale;
        Time.Scale = 1;
    }

    protected override void OnStarted()
    {
        // The popup stands at full size, ready to shrink between classes.
        if (tw != null)
        {
            tw.Play(forward: false);
            tw.Reset();
            tw.Enabled = false;
        }
        if (Battle.OrNull() is not { } battle)
            return;
        battle.isOpenBattleMenu = true;
        battle.ShowPlayUI(false, false, false);
        if (!isReplay)
            battle.UserControllLockWithoutUI(true);
    }

    protected override void OnTeardown()
    {
        Time.Scale = originTimeScale;
        ReleaseDock();
        if (Battle.OrNull() is { } battle)
        {
            battle.isOpenBattleMenu = false;
            battle.ShowPlayUI(true, false, false);
            if (!isReplay)
                battle.UserControllLockWithoutUI(false);
            if (Time.Scale == 1)
                battle.ChangeTimeScale(PlayerPrefsWrapper.GetInt(BattleController.SpeedKey, 1));
        }
        var close = _closeDelegate;
        _closeDelegate = null;
        if (close != null)
            close(true);
        else if (Battle.OrNull() is { } stillThere)
            stillThere.battleUIManager.ShowClassTutorial();
    }

    public void Play(List<CharacterClass> list, CloseDelegate? closeDelegate, bool bSave, bool replay)
    {
        (_closeDelegate, isTutorialSave, isReplay) = (closeDelegate, bSave, replay);
        if (list.Count == 0)
            return;
        playlist = [.. list];
        Play(playlist[0]);
    }

    public void Play(CharacterClass type)
    {
        // One lock for the popup, not one for each class, as one release gives it back.
        if (CommonTools.IsBattleTestScene() && !lockedDock && Battle.OrNull() is { } battle)
        {
            battle.DockLock(LockType.All, true);
            lockedDock = true;
        }
        helpDataDic = GameDB.instance.GetTutorialClassHelpData((int)type);
        if (helpDataDic is not { Count: > 0 } pages)
        {
            CommonTools.LogError("TutorialClassHelp, No ClassType = " + type);
            Owner.Destroy();
            return;
        }
        classIcon.SpriteName = CommonHelper.GetClassIcon(type, true);
        className.Text = Localization.Localize("CLASS_BASE_NAME_" + (int)type);
        classLayout.Reposition();
        while (pageLayout.Transform.ChildCount < pages.Count)
            CommonTools.AddChild(pageLayout.Owner, pagePrefab, applyChildTransfrom: true).SetActive(true);
        curPageButton = 0;
        PlayPage(pages.Values.First().firstPageId);
    }

    public void PlayPage(int pageId)
    {
        curPageId = pageId;
        if (helpDataDic?.GetValueOrDefault(pageId) is not { } page)
        {
            CommonTools.LogError("TutorialClassHelp, No PageId = " + pageId);
            Owner.Destroy();
            return;
        }
        closeButtonName.Text = Localization.Localize(page.nextPageId != 0 ? "NEXT" : "OK_BUTTON");
        classDesc.Text = page.summary;
        if (TutorialData.IsSet(page.animationPrefabName))
            ShowPanel(page);
        else
            ShowPicture(page.backgroundImageName);
        ShowText(descLabel1, page.text1);
        ShowText(descLabel2, page.text2);
        descLayout.Reposition();
        MarkPage(helpDataDic.Count);
    }

    public void OnClickCloseBtn()
    {
        // The button still takes clicks while the popup shrinks; each would pass over a class, or close it twice.
        if (shrinking)
            return;
        if (helpDataDic?.GetValueOrDefault(curPageId) is { nextPageId: not 0 } page)
        {
            PlayPage(page.nextPageId);
            return;
        }
        tutorialAniContent.OrNull()?.Owner.SetActive(false);
        shrinking = true;
        if (++play_index < playlist.Count)
        {
            tw.OrNull()?.Play(forward: false);
            Invoke(nameof(PlayNext), TweenSeconds);
            return;
        }
        SetClassTutorialComplete();
        if (tw == null)
            Owner.Destroy();
        else
        {
            tw.Play(forward: false);
            Owner.Destroy(tw.Duration);
        }
    }

    public void PlayNext()
    {
        shrinking = false;
        tw.OrNull()?.Play(forward: true);
        if (play_index < playlist.Count)
            Play(playlist[play_index]);
    }

    public void SetClassTutorialComplete()
    {
        if (!isTutorialSave || Battle.OrNull() is null)
            return;
        UserDB.instance.AddConditionalTutorialByNum(playlist.Aggregate(0, (bits, type) => bits | SeenBit(type)));
        ReleaseDock();
    }

    /// <summary>
    /// Gives back the dock's lock that this popup took. A lesson shown again, or closed for want of pages, never marks
    /// anything seen, and left the dock locked, with no ultimate skill to be had, for the rest of the battle.
    /// </summary>
    private void ReleaseDock()
    {
        if (!lockedDock)
            return;
        lockedDock = false;
        Battle.OrNull()?.DockLock(LockType.All, false);
    }

    private static int SeenBit(CharacterClass type) => 1 << (START_BIT_NUM - 1 + (int)type);

    private static void ShowText(Label label, string text)
    {
        label.Text = text;
        label.Owner.SetActive(text != "x");
    }

    private float TweenSeconds => tw == null ? 0 : tw.Duration;

    private void ShowPicture(string picture)
    {
        if (picture.Length == 0)
            contentTexture.Owner.SetActive(false);
        else
        {
            contentTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage(picture);
            contentTexture.Owner.SetActive(true);
        }
        tutorialAniContent.OrNull()?.Owner.SetActive(false);
    }

    private void ShowPanel(GameDB.TutorialClassHelpData page)
    {
        if (tutorialAniContent == null || tutorialAniContent.Owner.Name != page.animationPrefabName)
        {
            tutorialAniContent.OrNull()?.Owner.Destroy();
            tutorialAniContent = null;
            if (Resources.Load<SceneObject>(PanelFolder + page.animationPrefabName) is { } template)
            {
                var panel = CommonTools.AddChild(contentParent, template);
                panel.Name = page.animationPrefabName;
                panel.Transform.LocalPosition = PanelPlace;
                tutorialAniContent = panel.Get<TutorialClass_Common>();
            }
        }
        if (tutorialAniContent != null)
        {
            tutorialAniContent.Owner.SetActive(true);
            tutorialAniContent.PlayClip(page.animationClipName);
        }
        contentTexture.Owner.SetActive(false);
    }

    /// <summary>Lights the dot of the page shown; it counts the pages shown so far, from the first.</summary>
    private void MarkPage(int pageCount)
    {
        var dots = pageLayout.Transform.Children;
        for (int index = 0; index < dots.Length; index++)
        {
            var dot = dots[index];
            dot.Owner.SetActive(index < pageCount);
            if (dot.Owner.GetInChildren<Sprite>() is { } picture)
                picture.Color = index == curPageButton ? CurrentDot : OtherDot;
        }
        pageLayout.Reposition();
        curPageButton++;
    }
}
