/*
 * Darkens the battle behind the tip, locks the dock and plays a character's ready animation.
 * OnStarted sets this up, OnClose frees the dock and destroys the tip, and OnTeardown then hides
 * the backdrop and clears the open-menu flag. Without a battle only the backdrop and title are
 * prepared.
 */
using LockType = Carom.Game.Battle.DockLockState.LockType;

namespace Carom.Game.Tutorial;

/// <summary>A tip on the ultimate skill over a darkened battle. The dock stays locked while it is open.</summary>
public sealed partial class TutorialUltimateSkillTip : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TutorialUltimateSkillTip";
    private const float WidestTitle = 350;
    private const string Backdrop = "UI Camera/CommonUI/AnchorCenter/BlackBehindPlayUI";

    public SceneObject? dockTip;
    public HorizontalLayout titleLayout = null!;
    public AnimatedSprite spriteCharacter = null!;

    [Transient]
    public SceneObject? blackBehindPlayUI;

    private static BattleController? Battle => BattleController.instance.OrNull();

    /// <summary>A title wider than the tip wraps rather than running out of it.</summary>
    public static void FitTitle(Label title)
    {
        // Compares the width as drawn, scale included: 300 at scale 1.2 is 360 and wraps, while
        // exactly 350 does not.
        if (title.RelativeSize.X * title.Transform.LocalScale.X > WidestTitle)
            title.LineWidth = WidestTitle;
    }

    protected override void OnStarted()
    {
        // Kept in the field so that the teardown hides the same object without searching again.
        blackBehindPlayUI = SceneObject.FindWithTag("RootUI")?.Transform.Find(Backdrop)?.Owner;
        blackBehindPlayUI.OrNull()?.SetActive(true);
        if (titleLayout.Transform.Find("LabelState")?.Owner.Get<Label>() is { } title)
            FitTitle(title);
        // Runs after FitTitle because wrapping can change the width that the row is laid out by.
        titleLayout.Reposition();
        if (Battle.OrNull() is not { } battle)
            return;
        battle.isOpenBattleMenu = true;
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset("prefab_play_boy", spriteCharacter, false, true))
            spriteCharacter.Play("ready");
        battle.DockLock(LockType.All, true);
    }

    protected override void OnTeardown()
    {
        blackBehindPlayUI.OrNull()?.SetActive(false);
        Battle.OrNull()?.isOpenBattleMenu = false;
    }

    public void OnClose()
    {
        Battle.OrNull()?.DockLock(LockType.All, false);
        Owner.Destroy();
    }
}
