/*
 * Carries a battle of several rounds from one to the next. GameNextRoundState hides the units,
 * refills the setup and starts MoveCamera, which plays the door and the slide if the map changes,
 * then rebuilds the field and starts the round. The player's units are kept and put back in their
 * home slots, while the enemies are filled in from the new setup.
 */
namespace Carom.Game.Battle;

public partial class BattleController_GuildDungeon
{
    private const float MoveSeconds = 1;
    /// <summary>
    /// Slightly longer than MoveSeconds, so a zoom or fade of 1 second has ended before the next
    /// step.
    /// </summary>
    private const float PauseSeconds = 1.1f;
    private const float DoorSeconds = 5;

    private Map? oldMap;

    public override void GameNextRoundState(bool midway)
    {
        foreach (var unit in SceneObject.FindAll<Character>())
            unit.Owner.SetActive(false);
        if (useBattleSetupInfo)
        {
            // FillBattleSetupInfo reads the stage from the session, so it must be written first; a
            // curRound of 1 asks for stage 2.
            Session.SetInt(StageMap.StageKey, curRound + 1);
            FillBattleSetupInfo();
        }
        curTurn = 1;
        bSkipFlag = false;
        StartRoutine(MoveCamera());
    }

    public IEnumerator MoveCamera()
    {
        battleCamera.cantchangeChase = false;
        if (map.mapId != battleSetupInfo.mapID)
        {
            // LoadMapScene puts the next map in the map field, so the one being left is held here
            // until it is destroyed.
            oldMap = map;
            yield return OpenDoor(oldMap);
            yield return SlideInNextMap(oldMap);
        }
        yield return null;

        deathNotes.Clear();
        ReinitFromBattleSetupInfo();
        GiveMapObjectsSerial();
        battleUIManager.RefreshCharacterSelectUI();
        TintGuides();
        PreStartGame(midway: false);
    }

    public virtual void ReinitFromBattleSetupInfo()
    {
        PrepareField();
        ReinitTeamFromBattleSetupInfo(map);
    }

    public void ReinitTeamFromBattleSetupInfo(Map map)
    {
        spawnSlotManager.Initialize(map, isDefense: false);
        redTeam.RemoveDefaultCharacters();
        foreach (var unit in blueTeam.characters.Values)
        {
            spawnSlotManager
                .GetHomeSpawnSlot(spawnSlotManager.GetSlotIndex(unit.characterSrl))
                .OrNull()
                ?.SetCharacter(unit);
            // Undoes the hiding in GameNextRoundState, once the unit has been given its slot.
            unit.Owner.SetActive(true);
        }
        if (useBattleSetupInfo)
        {
            InitRedTeamFromBattleSetupInfo(map);
            InitNeutralTeamFromBattleSetupInfo(map);
        }
        TakeMapActors(map);
    }

    private IEnumerator OpenDoor(Map left)
    {
        Node(left.Owner, "Colliders").SetActive(false);
        var door = left.Transform.Find("StaticObjects/MapObject_Castle_Door_Set");
        battleCamera.PlayCameraZoom(1, MoveSeconds);
        yield return WaitFor.Seconds(PauseSeconds);

        battleCamera.ChaseTransform(door, true);
        battleCamera.PlayCameraZoom(0.1f, MoveSeconds);
        TweenAlpha.Begin(topTexture.Owner, MoveSeconds, 0);
        yield return WaitFor.Seconds(PauseSeconds);

        // A map without an animated door skips the opening and its 5 second wait.
        if (door.OrNull()?.GetInChildren<Animator>() is not { } hinges)
            yield break;
        hinges.SetBool("DoorOpen", true);
        yield return WaitFor.Seconds(DoorSeconds);
    }

    private IEnumerator SlideInNextMap(Map left)
    {
        topTexture.Owner.SetActive(false);
        LoadMapScene(battleSetupInfo.mapID);
        left.Transform.Find("Mood")?.Owner.SetActive(false);
        // The alpha found after loading is kept as the value that the fade from 0 ends on.
        float mood = topTexture.Alpha;
        topTexture.Alpha = 0;
        yield return WaitFor.Seconds(PauseSeconds);

        topTexture.Owner.SetActive(true);
        TweenAlpha.Begin(topTexture.Owner, MoveSeconds, 0, mood);
        // Both maps move together, always this far apart: from a start of 1000 across, a quarter
        // of the way puts the new map at 750 and the old one at -250. The clamp brings progress to
        // exactly 1, which gives the zero position that ends the loop.
        var start = map.Transform.Position;
        for (float began = Time.Now; map.Transform.Position != Vector3.Zero; )
        {
            float progress = Scalar.Clamp01((Time.Now - began) / MoveSeconds);
            map.Transform.Position = start * (1 - progress);
            left.Transform.Position = -start * progress;
            yield return null;
        }
        left.Owner.Destroy();
    }
}
