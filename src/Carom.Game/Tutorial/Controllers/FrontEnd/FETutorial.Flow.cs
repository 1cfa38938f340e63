using System.Numerics;

namespace Carom.Game.Tutorial;

// Operations that move the player on, or decide whether a step's work is needed at all.
public sealed partial class FETutorial
{
    private const float CampaignGuideDepth = -50;

    public void StartPvPTutorialInMainMenu()
    {
        if (SceneObject.Find(SceneNames.MainMenu)?.Get<MainMenu>() is not { } lobby)
            return;
        lobby.StartDramaticInvade();
        UserControllLock();
    }

    public void StartSelectCharacter() => SceneObject.FindFirst<SelectCharacter>()?.StartSelectCharacter();

    public void StartPvETutorial()
    {
        if (secretary != null)
            secretary.Transform.LocalPosition = secretary.Transform.LocalPosition with { Z = CampaignGuideDepth };
        UserControllLock();
    }

    /// <summary>The village film asks the server for the first hero and opens its reveal.</summary>
    public void EndIntroTutorial() =>
        SceneObject.Find(SceneNames.Intro02)?.Send(nameof(Intro02Scene.RequestSelectCharacter));

    public void GotoCrystalMachinePage()
    {
        if (SceneObject.Find(nameof(RandomCharacterMgrNew)) is not { } summon)
            return;
        summon.Send(nameof(RandomCharacterMgrNew.GotoCrystalMachinePage));
        UserControllLock();
    }

    public void ClickQuestTab(string category) => SceneObject.Find("MissionScene")?.Send("ClickQuestTab", category);

    /// <summary>
    /// A device without an account leaves for the naming screen, and the chain resumes after the current step once
    /// the account exists.
    /// </summary>
    public void GotoCreateUser()
    {
        if (UserDB.instance.gsn > 0)
            return;
        secretary.OrNull()?.Owner.Destroy();
        secretary = null;
        LoginManager.instance.CurrentTutorialChapter = currentChapterIndex;
        // The naming screen has no steps, and what the player taps there must not pass this step.
        EndTutorial(isClear: false);
        SceneMgr.instance.LoadLevel(SceneNames.CreateUser, push: false, clearStack: true);
    }

    public void LoadNextTutorial(string tutorialId)
    {
        var id = int.Parse(tutorialId);
        UserDB.instance.current_tutorial = id;
        RestartTutorial(id);
    }

    public void CheckSelectUnitAndSlot() { }

    public void TutorialMissionScroll(string questId) { }

    public void CheckHaveValidWeapon()
    {
        var leader = UserDB.instance.GetFirstCharacterInSlots(-1);
        // A team without a unit has no class to equip for, so the lesson ends as one with no weapon to put on.
        if (leader is null || !HasWeaponFor(leader.characterInfo.classType))
            EndTutorial(isClear: true);
    }

    public void CheckDifficultHard()
    {
        if (
            SceneObject.FindFirst<PvEManager>() == null
            || MemPlayerPrefs.instance.GetInt(PvEManager.DifficultyKey) == 0
        )
            SkipTutorial();
    }

    public bool CheckCondition_PvPWarSeason()
    {
        var season = UserDB.instance.pvpWarSeasonInfo;
        var now = TimeTool.ServerNow;
        return season.season_id > 0 && now >= season.start_time && now <= season.end_time;
    }

    public void SkipTutorialCountry(string country) => SkipTutorial();

    private static bool HasWeaponFor(CharacterClass heroClass) =>
        UserDB.instance.GetAllOwnedWeaponList().Exists(weapon => weapon.weaponInfo?.class_type == (int)heroClass);
}
