/*
 * Finds, builds and updates what the player sees of an actor: its sprite, the bar and icons of its
 * hud, and the texts floating above it. FindDisplays takes the parts from the actor's own
 * hierarchy and then creates the floating ones under the shared hud root, for which the battle
 * camera must have been found first. Parts may be missing, so the methods test for null and skip
 * what is not there. DestroyDisplays removes the floating displays again.
 */
namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>How many seconds the banner of a skill or buff stays over the actor.</summary>
    private const float BannerSeconds = 3;

    /// <summary>
    /// Vertical offset of the skill banner and the cursor from the damage display that is their
    /// parent.
    /// </summary>
    private const float BannerHeight = 80;

    public AnimatedSprite? aniSprite;
    public ActorHud? actorHUD;
    public SpriteRenderer? hpBar;
    public SpriteRenderer? hpBarBg;
    public SpriteRenderer? firstIcon;
    public SpriteRenderer? secondIcon;
    public SpriteRenderer? leaderIcon;
    public SpriteRenderer? simpleIcon_class;
    public SpriteRenderer? simpleIcon_bg;

    /// <summary>The anchor of floating texts. Only an actor that has one gets skill banners and a cursor.</summary>
    public SceneObject? targetForHudText;

    public DamageUIController? damageUI;
    public BattleSkillUI? skillHud;
    public Sprite? selectCursor;
    public BattleCamera? battleCamera;

    public DamageUIController? getDamageUI => damageUI;

    /// <summary>Plays a clip, except that nothing interrupts dying and flinching does not interrupt a blow.</summary>
    public void PlayAnimation(string clipName)
    {
        // A clip that is already playing is left to run, so a second hit during a flinch does not
        // start the flinch over.
        if (aniSprite == null || aniSprite.Paused || aniSprite.IsPlaying(clipName))
            return;
        if (aniSprite.CurrentClip.OrNull()?.Name == "dead" || (clipName == "damage" && aniSprite.IsPlaying("attack")))
            return;
        aniSprite.Play(clipName);
    }

    public virtual void AnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip) { }

    public void EnableCollisionMark(bool enabled, ActorHud.CollisionMarkType type) =>
        actorHUD.OrNull()?.EnableCollisionMark(this, enabled, type);

    public void DisplayMiss() => damageUI.OrNull()?.PlayMissEffect();

    public void ShowDialogue(string text, float time, float font_size) =>
        damageUI.OrNull()?.dialogueBox.PlayDialogue(text, time, font_size);

    public void HideDialogue() => damageUI.OrNull()?.dialogueBox.HideDialogue();

    /// <summary>Marks the enemy's leader: as the boss when killing it wins the battle.</summary>
    public virtual void ChangeEnemyLeaderHPBar(bool isBoss)
    {
        // Done before the icon is looked for, so a boss without a leader icon still gets its red
        // bar.
        if (isBoss && hpBar != null)
            hpBar.Color = Color.Red;
        if (leaderIcon == null)
            return;

        var place = leaderIcon.Transform.LocalPosition;
        leaderIcon.SetSprite(isBoss ? "boss_mark" : "leader_mark");
        // The boss mark keeps its x and moves to y 60, while the leader mark is set to x 0 and y
        // -6; both keep their depth. The halo moves in y alone.
        leaderIcon.Transform.LocalPosition = isBoss ? place.WithY(60) : new Vector3(0, -6, place.Z);
        if (leaderIcon.Transform.Find("Sprite") is { } halo)
            halo.LocalPosition = halo.LocalPosition.WithY(isBoss ? -55 : -3);
        leaderIcon.Owner.SetActive(true);
    }

    private protected void ShowBuffBanner(Buff buff) => skillHud.OrNull()?.Add(buff, side, BannerSeconds);

    /// <summary>
    /// Has to run before FindDisplays, which creates no floating displays while battleCamera is
    /// null.
    /// </summary>
    private protected void FindBattleCamera() => battleCamera = SceneObject.Find("BattleCamera")?.Get<BattleCamera>();

    private void RefreshHpBar()
    {
        // The bar shrinks by its x scale: 30 of 120 hit points gives 0.25. The cast avoids integer
        // division, which would give 0, and a maximum below 1 leaves the bar untouched rather than
        // dividing by zero.
        if (hpBar != null && maxHp >= 1)
            hpBar.Transform.LocalScale = new Vector3((float)hp / maxHp, 1, 1);
    }

    /// <summary>
    /// Colours the damage numbers even for an actor without a bar. Any side other than UserTeam
    /// gets the enemy's bar, and the call can be repeated after a change of side, since it sets
    /// absolute values.
    /// </summary>
    private void ShowSide()
    {
        damageUI.OrNull()?.SetDamageColor(side);
        if (hpBar == null)
            return;

        hpBar.SetSprite(side == TeamSide.UserTeam ? "InGame_HP_Bar_MyTeam" : "InGame_HP_Bar_Enemy");
        hpBarBg.OrNull()?.SetSprite("InGame_HP_BG");
        hpBar.Transform.LocalPosition = UnitHud.FillPlace;
        if (hpBar.Transform.Parent.OrNull() is { Name: "HpBar" } bar)
            CommonTools.SetLocalPosZ(bar, -1);
    }

    private void FindDisplays()
    {
        aniSprite = Get<AnimatedSprite>();
        // Assigned rather than added, so finding the displays again does not stack handlers. The
        // method is virtual, so a subclass's override is the one that gets called.
        if (aniSprite != null)
            aniSprite.ClipFinished = AnimationCompleteDelegate;
        if (this is not BossParts)
            Owner.GetOrAdd<BattleObjectZSorter>();
        // A unit and a boss rig their huds apart, so the parts are taken by name from whichever rig built them.
        if (Transform.Find("ActorHud") is not { } hud)
            return;

        actorHUD = hud.Get<ActorHud>();
        // Only a hud component added here is given its actor; one that the rig already carries is
        // used as it is.
        if (actorHUD == null)
        {
            actorHUD = hud.Owner.Add<ActorHud>();
            actorHUD.SetActor(this);
        }
        hpBar = hud.Find("HpBar/hpbar_foreground")?.Get<SpriteRenderer>();
        hpBarBg = hud.Find("HpBar/hpbar_background")?.Get<SpriteRenderer>();
        // A switch tower finds its parts again each time it changes sides, and keeps the displays it has.
        if (damageUI == null)
            CreateFloatingDisplays();
    }

    private void CreateFloatingDisplays()
    {
        // Without a hud root or camera nothing is made and damageUI stays null, so a later
        // FindDisplays tries again.
        if (HUDRoot.go == null || battleCamera == null)
            return;

        damageUI = CommonTools.AddChild<DamageUIController>(HUDRoot.go, "Prefabs/UI/DamageUI");
        damageUI.Init(SceneObject.Find("UI Camera")!.Get<Camera>()!, battleCamera.Get<Camera>()!, Transform);
        // The damage numbers exist by now; an actor without the anchor stops here with skillHud
        // and selectCursor not set.
        if (targetForHudText == null)
            return;

        skillHud = AddAbove(damageUI, "Prefabs/UI/Battle/BattleSkillHud").Get<BattleSkillUI>();
        skillHud.OrNull()?.clearOf = actorHUD.OrNull()?.hpBarTransform;
        selectCursor = AddAbove(damageUI, UnitHud.SelectCursorTemplate).Transform.Find("Sprite")!.Get<Sprite>()!;
        // The cursor starts hidden and has to be switched on when the actor is selected.
        selectCursor.Owner.SetActive(false);

        static SceneObject AddAbove(Component display, string template) =>
            CommonTools.AddChild(display.Owner, Resources.Require<SceneObject>(template), Vector3.UnitY * BannerHeight);
    }

    /// <summary>
    /// Clearing damageUI matters as much as destroying it: FindDisplays builds new displays only
    /// when the field is null, and banner calls after this find no skillHud and do nothing.
    /// </summary>
    private void DestroyDisplays()
    {
        skillHud.OrNull()?.Owner.Destroy();
        damageUI.OrNull()?.Owner.Destroy();
        skillHud = null;
        damageUI = null;
    }
}
