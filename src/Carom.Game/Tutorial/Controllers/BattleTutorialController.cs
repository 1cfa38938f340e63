using System.Numerics;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Tutorial;

/// <summary>
/// Runs the tutorials inside battles: the prologue, the first story stages and the first raids. It places step art on
/// the battle's objects, uses the battle's own lock and slides the play interface out as its letter box.
/// </summary>
public sealed partial class BattleTutorialController : TutorialController
{
    private const string UserTeamCharacters = "Teams/UserTeam/Characters";
    private const string SpawnRegionPrefix = "UserSpawnRegion";
    private const string UnitTagPrefix = "MyCharacter";
    private const string UltimateBonusStep = nameof(UserTurnStartSprite);

    // The battle's own top-right row (the loot, the chat button and the turns left) is this wide; the skip button
    // stands to its left instead of over the turns left.
    private const float BattleTopRightRow = 360;

    public Transform? trUserTeamCharacter;
    public float preTimeScale = 1;

    public static BattleTutorialController inst => _Instance<BattleTutorialController>();

    private static BattleController? Battle => BattleController.instance.OrNull();

    /// <summary>
    /// The hero the lesson hands the finger to and launches: the guide stood in front of it where its hit left it, as
    /// she praised that hit.
    /// </summary>
    protected override IEnumerable<SceneObject> InView =>
        Battle.OrNull()?.blueTeam.GetFirstCharacter().OrNull() is { } hero ? [hero.Owner] : [];

    public static new void Destroy() => _Destroy<BattleTutorialController>();

    public static bool IsActive() => _IsActive<BattleTutorialController>();

    public override int GetCurrentTutorialID() =>
        throw new NotSupportedException("A battle tutorial is chosen by its battle.");

    public bool StartTutorial(int tutorial_id, int gamemode)
    {
        string scene = SceneMgr.CurrentLevelName;
        Enabled = true;
        tutorialDataSet = GameDB.instance.GetTutorialSet(scene, tutorial_id, gamemode);
        if (!CanStartTutorial(tutorial_id, gamemode) || !StartTutorial(tutorialDataSet, -1))
            return false;
        sendTrackEvent(scene, tutorial_id);
        return true;
    }

    /// <summary>A cleared story stage plays its tutorial again only with the story setting on.</summary>
    public bool CanStartTutorial(int tutorial_id, int gamemode)
    {
        if (UserDB.instance.autoMaticBattle.isPlaying || tutorialDataSet is null)
            return false;
        return (GameMode)gamemode switch
        {
            GameMode.PvE or GameMode.AdventSingle => UserDB.instance.GetPvECompletionInfo(Math.Abs(tutorial_id)) is null
                || UserDB.instance.storyEnable,
            GameMode.Dramatic or GameMode.RaidBossBattle => true,
            _ => false,
        };
    }

    public override bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps)
    {
        CommonTools.LogError("[BattleTutorialController] StartTutorial(int tutorial_id) is deprecated.");
        return false;
    }

    public override void Init()
    {
        if (tutorialUI != null)
            return;
        base.Init();
        if (skipButton != null)
        {
            skipButton.Transform.LocalPosition -= new Vector3(BattleTopRightRow, 0, 0);
            // It stands over the field's top strip as the row does, so a unit against the top wall shows through it.
            skipButton.GetOrAdd<SeeThroughOverBars>();
        }
        trUserTeamCharacter = SceneObject.Find(UserTeamCharacters)?.Transform;
    }

    // A battle tutorial leaves no record: whether it runs again follows from its start rule alone.
    public override void ClearTutorial() { }

    public override void ClearTutorial(int tutorial_id) { }

    public override void ClearTutorial(int tutorial_id, bool serverSend) { }

    public override Vector3 AnimationPosTag(string? posTag) =>
        posTag switch
        {
            null or "x" => Vector3.Zero,
            "UserFirstCharacter" => OnInterface(Battle.OrNull()?.blueTeam.GetFirstCharacter()),
            "BossCharacter" => OnInterface(Battle.OrNull()?.redTeam.LeaderCharacter),
            _ when posTag.StartsWith(SpawnRegionPrefix, StringComparison.Ordinal) => SpawnRegion(RegionNumber(posTag)),
            _ => Named(posTag),
        };

    /// <summary>"MyCharacterN" names the Nth unit under the player's team; other tags name any object.</summary>
    public override SceneObject? NonUIObjPosTag(string? posTag)
    {
        if (posTag?.Length != UnitTagPrefix.Length + 1)
            return base.NonUIObjPosTag(posTag);
        if (!posTag.StartsWith(UnitTagPrefix, StringComparison.Ordinal) || !char.IsAsciiDigit(posTag[^1]))
            return null;
        int index = posTag[^1] - '0';
        return trUserTeamCharacter != null && index < trUserTeamCharacter.ChildCount
            ? trUserTeamCharacter.GetChild(index).Owner
            : null;
    }

    public override void SkipTutorial()
    {
        if (!Enabled)
            return;
        ShowLetterBox(true);
        UserControllUnlock();
        if (Battle.OrNull() is { } battle)
        {
            if (battle.gameState == BattleController.BattleSceneState.GameFirstDramatic)
            {
                battle.EndFirstDramatic();
                battle.AnchoTopLeftFinished();
            }
            else if (battle.gameState == BattleController.BattleSceneState.GameSecondDramatic)
                battle.EndSecondDramatic();
            // That step grants the opening ultimate bonus, and it will not run now.
            if (tutorialDataSet?.Exists(step => step.startFunction == UltimateBonusStep) == true)
                battle.CheckBenefitUltimateSkillGauge();
        }
        if (GetCurrentTutorialData() is { game_mode: (int)GameMode.Dramatic })
            ExternalSDKManager.OnNewUserFlow(new("INTRO_BATTLE", "SKIP"));
        base.SkipTutorial();
    }

    /// <summary>The letter box of a battle is its play interface sliding away.</summary>
    public override void ShowLetterBox(bool forward) =>
        Battle.OrNull()?.ShowPlayUI(!forward, charactercontrol: false, isActing: false);

    public override void ShowLetterBoxWithFlag(bool forward) { }

    /// <summary>The two characters after the prefix; a tag that stops short of them names what it has.</summary>
    private static string RegionNumber(string posTag) =>
        posTag[SpawnRegionPrefix.Length..Math.Min(SpawnRegionPrefix.Length + 2, posTag.Length)];

    private Vector3 SpawnRegion(string number) =>
        SceneObject.Find("Respawns")?.Transform.Find("UserTeam/region" + number) is { } slot
            ? OnInterface(slot.Position)
            : Vector3.Zero;

    private Vector3 Named(string name)
    {
        if (SceneObject.Find(name) is not { } found)
            return Vector3.Zero;
        return found.Tag is Actor.MapObjectTag or Actor.CharacterTag
            ? OnInterface(found.Get<Actor>() is { } actor ? actor.ui_bottomPos : found.Transform.Position)
            : found.Transform.Position with
            {
                Z = 0,
            };
    }

    private Vector3 OnInterface(Actor? actor) => actor == null ? Vector3.Zero : OnInterface(actor.ui_bottomPos);

    private Vector3 OnInterface(Vector3 world)
    {
        if (Battle.OrNull()?.battleCamera.OrNull()?.Get<Camera>() is not { } eye || uiCamera == null)
            return Vector3.Zero;
        return CommonTools.WorldPosToUIPos(eye, uiCamera, world) with { Z = 0 };
    }
}
