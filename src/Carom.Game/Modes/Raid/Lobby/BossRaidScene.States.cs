namespace Carom.Game.Modes;

public sealed partial class BossRaidScene
{
    // Small and low enough that a standing boss keeps clear of the map-feature banner above it (at 0.32 the queen's
    // snakes reached into it), and in front of the stage's pane: the dragon's model lies a little behind its own origin.
    private const float ModelScale = 0.29f;
    private static readonly System.Numerics.Vector3 ModelPlace = new(0, -45, -10);
    private const string ModelCamera = "BattleCamera3D";
    private const float DeadArtAlpha = 0.45f;
    private static readonly string[] PropertySprites =
    [
        "boss_info_fire",
        "boss_info_water",
        "boss_info_wood",
        "boss_info_light",
        "boss_info_dark",
    ];

    /// <summary>The lobby's state from the player state and the server's clock; both ends of a window lie inside it.</summary>
    public BOSS_STATUS GetBossStatus()
    {
        var now = TimeTool.ServerNow;
        var (raid, next) = (User.bossRaidInfo, User.bossRaidNextSchedule);
        if (raid.start_date <= now && raid.end_date >= now)
            return raid.boss_hp <= 0 ? BOSS_STATUS.BOSS_DEAD : BOSS_STATUS.BOSS_EXIST;
        if (next.boss_id == -1)
            return BOSS_STATUS.BOSS_NOEXIST;
        if (next.starttime <= now && next.endtime >= now)
            return BOSS_STATUS.NEXTBOSS_START;
        if (next.starttime > now && next.endtime > now)
            return BOSS_STATUS.NEXTBOSS_EXIST;
        return BOSS_STATUS.BOSS_NOEXIST;
    }

    public void InitMyBossRaidInfoUI()
    {
        RefreshUIByBossState(GetBossStatus());
        UpdateMapFeature();
    }

    public void RefreshMyBossRaidInfoUI() => InitMyBossRaidInfoUI();

    public void RefreshUIByBossState(BOSS_STATUS state)
    {
        // Without its model the boss still gets its name, health and panels; the picture stands in for it.
        bossArt.Owner.SetActive(!MakeBossModel());
        battleTipBtn.Owner.SetActive(false);
        switch (state)
        {
            case BOSS_STATUS.BOSS_NOEXIST:
                SetNoNextBoss();
                break;
            case BOSS_STATUS.BOSS_EXIST:
                ShowCurrentRaid();
                bossRaidInfoPanelObjects.noBossMessage.SetActive(false);
                menuBossButton.SetActive(true);
                LightAttack(true);
                UpdateMyInfo();
                UpdateReward();
                UpdateRankList();
                UpdateMapFeature();
                ShowBossSprite(state);
                ShowBossProperty((int)(Boss?.property ?? 0));
                break;
            case BOSS_STATUS.NEXTBOSS_EXIST:
                ShowLastRaid();
                break;
            case BOSS_STATUS.BOSS_DEAD:
                ShowCurrentRaid();
                LightAttack(false);
                UpdateMyInfo();
                UpdateReward();
                UpdateRankList();
                ShowBossSprite(state);
                bossRaidInfoPanelObjects.bossNameGameObject.SetActive(true);
                bossRaidInfoPanelObjects.bossInfoButtonGameObject.SetActive(true);
                bossRaidInfoPanelObjects.remainTimeLabel.Text = "00:00:00";
                ShowBossProperty((int)(Boss?.property ?? 0));
                break;
        }
    }

    /// <summary>
    /// A fallen boss's Attack stays pressable, to say that the boss has fallen, but looks spent like a disabled button.
    /// </summary>
    private void LightAttack(bool lit)
    {
        litAttackSprite ??= attackButton.NormalSprite;
        attackButton.NormalSprite =
            attackButton.HoverSprite =
            attackButton.PressedSprite =
                lit ? litAttackSprite : attackButton.DisabledSprite;
        attackButton.UpdateImage();
    }

    private string? litAttackSprite;
    private ImageButton attackButton = null!;

    /// <summary>The model of the current boss under the 3D camera, made again only when the boss has changed.</summary>
    private bool MakeBossModel()
    {
        if (boss3dModel != null && boss3dModel.bossId == User.bossRaidInfo.boss_id)
            return true;
        if (boss3dModel != null)
            boss3dModel.Owner.Destroy();
        boss3dModel = null;
        var boss = Boss;
        // A battle's boss is no lobby model: it would wake as a fighter.
        if (
            AssetBundleManager.instance.LoadBossAsset(boss?.sprite_name).OrNull() is not { } template
            || boss is null
            || template.Get<BigBoss>() != null
        )
            return Fail("raid boss prefab is null!");
        if (SceneObject.Find(ModelCamera) is not { } camera)
            return Fail("raid boss camera3d find is fail!");
        if (template.Clone(camera.Transform).OrNull() is not { } model)
            return Fail("raid boss Instantiate is fail!");
        // The lobby's panels lie over any camera drawn before them, so the model stays on the screen's own layer,
        // shrunk from its battle size onto the stage.
        CommonTools.ChangeLayersRecursively(model.Transform, camera.Layer);
        model.Transform.LocalScale *= ModelScale;
        model.Transform.LocalPosition = ModelPlace;
        if (model.Add<BossRaid3DAnim>().OrNull() is not { } anim)
            return Fail("raid boss BossRaid3DAnim is null!");
        (anim.bDied, anim.bossId, anim.prefabModelName) = (false, boss.giant_boss_id, boss.sprite_name);
        anim.PlayIdleAnimation();
        boss3dModel = anim;
        return true;

        static bool Fail(string message)
        {
            CommonTools.Log(message);
            return false;
        }
    }

    private void ShowCurrentRaid()
    {
        Array.ForEach([infoBG, myRaidInfo, myRaidReward, raidBossRankInfo], part => part.SetActive(true));
        nextBossInfo.SetActive(false);
        lastRaidInfo.SetActive(false);
        mapFeatureWarnning.SetActive(true);
        // Departure: the banner's map mark comes back with it; put away with the last raid, a lobby left open past
        // midnight showed the new raid's field rule without it.
        bossRaidInfoPanelObjects.bossRaidMapAttr.SetActive(true);
        rankTypeDesc.Owner.SetActive(true);
        heroPopularityBtn.Owner.SetActive(true);
    }

    private void ShowLastRaid()
    {
        Array.ForEach([infoBG, myRaidInfo, myRaidReward, raidBossRankInfo], part => part.SetActive(false));
        lastRaidInfo.SetActive(true);
        nextBossInfo.SetActive(true);
        var ranked = User.bossRaidInfo.raid_srl != -1 && User.bossRaidInfo.raid_srl == User.bossRaidUserInfo.raid_srl;
        lastRaidInfo.Child("ScoreRankInfo").SetActive(ranked);
        lastRaidInfo.Child("NoRank").SetActive(!ranked);
        mapFeatureWarnning.SetActive(false);
        rankTypeDesc.Owner.SetActive(false);
        SetNoBoss();
        UpdateNextRaidBossInfoUI();
    }

    public void SetNoBoss()
    {
        var panel = bossRaidInfoPanelObjects;
        heroPopularityBtn.Owner.SetActive(true);
        panel.remainTimeLabel.Text = "00:00";
        panel.noBossMessage.SetActive(true);
        SceneObject[] hidden =
        [
            panel.bossInfoButtonGameObject,
            panel.bossNameGameObject,
            panel.bossRaidMapAttr,
            panel.spriteProperty.Owner,
            remainTimeObj,
            mapFeatureWarnning,
            raidBossHpBar,
            menuBossButton,
            infoBG,
        ];
        Array.ForEach(hidden, part => part.SetActive(false));
        boss3dModel.OrNull()?.Owner.SetActive(false);
        bossArt.Owner.SetActive(false);
    }

    public void SetNoNextBoss()
    {
        SetNoBoss();
        nextBossInfo.Child("No Schedule").SetActive(true);
        nextBossInfo.Child("Schedule").SetActive(false);
        lastRaidInfo.Child("ScoreRankInfo").SetActive(false);
        lastRaidInfo.Child("NoRank").SetActive(true);
    }

    public void ShowBossSprite(BOSS_STATUS state)
    {
        if (Boss is not { } boss)
            return;
        if (boss3dModel != null)
        {
            boss3dModel.Owner.SetActive(true);
            boss3dModel.Init(boss.giant_boss_id, boss.sprite_name, state == BOSS_STATUS.BOSS_DEAD);
        }
        bossRaidInfoPanelObjects.bossNameLabel.Text = boss.name;
        bossArt.Texture = AssetBundleManager.instance.LoadBackgroundImage(boss.illust_name);
        bossArt.Alpha = state == BOSS_STATUS.BOSS_DEAD ? DeadArtAlpha : 1;
        battleTipBtn.Owner.SetActive(true);
    }

    public void ShowNextBossSprite()
    {
        if (Tables.GetGiantBossInfo(User.bossRaidNextSchedule.boss_id) is not { } next)
            return;
        bossRaidInfoPanelObjects.bossNameLabel.Text = next.name;
        if (Tables.GetBattleSetupInfo(next.battle_id) is { } setup && setup.bg_image != main_bgname)
        {
            main_bgname = setup.bg_image;
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(main_bgname);
        }
    }

    public void ShowBossProperty(int nProperty)
    {
        if (nProperty is < 1 or > 5)
        {
            CommonTools.Log("Boss Property value is wrong.");
            return;
        }
        var sprite = bossRaidInfoPanelObjects.spriteProperty;
        sprite.SpriteName = PropertySprites[nProperty - 1];
        sprite.Owner.SetActive(true);
    }
}
