/*
 * Leads a summon through its states: the circle, the jewels, the results. It reads the heroes from
 * OpenCharacterResultScene.info, which has to be filled before the scene starts. OnStarted places
 * the circle; the end of its clip calls LoadJewelAni, and the end of the jewels' clip calls
 * LoadResults. Skipping calls LoadResults directly from whichever state is current, so that method
 * must cope with animations that were not yet made.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;

namespace Carom.Game.Economy;

/// <summary>
/// The summon scene: the circle, then the magic with one jewel per hero, then the results. Any touch or the back key
/// skips to the results; closing them goes back to the screen that opened this one.
/// </summary>
public sealed partial class RandomCharacterAnimationMgr : Behaviour
{
    public const string SkipKey = "RandomCharacterAniSkip";
    public const string SummonTemplate = "prefab_Summons";
    public const string MagicTemplate = "prefab_Summons_Magic";
    public const string JewelsTemplate = "prefab_Summons_Jewels";

    private const float SceneTimeScale = 1.2f;
    private const float JewelDelay = 2;
    private const float SingleResultZ = -10;

    public AcquireType characterAcquireType;

    [Transient]
    public SceneObject? summonAniObj;

    [Transient]
    public SceneObject? magicAniObj;

    [Transient]
    public SceneObject? jewelAniObj;

    [Transient]
    public SceneObject? parentObj;

    /// <summary>
    /// Begins as SummonAni, the enum's zero value, without being assigned.
    /// </summary>
    [Transient]
    private State _state;

    public enum State
    {
        SummonAni,
        JewelsAni,
        OpenResult,
    }

    /// <summary>
    /// Static, so it outlives the scene; both LoadResults and OnTeardown clear it.
    /// </summary>
    public static bool isPlaying { get; set; }

    public State state => _state;

    private static List<OpenCharacterResultScene.ItemInfo> Items => OpenCharacterResultScene.info.itemS ?? [];

    public void LoadJewelAni()
    {
        if (_state == State.JewelsAni)
            return;
        // Set before the routine starts, because StartJewelAni checks it after its wait.
        _state = State.JewelsAni;
        CreateMagicAni(isSkip: false);
        summonAniObj.OrNull()?.SetActive(false);
        StartRoutine(nameof(StartJewelAni));
    }

    public void LoadResults()
    {
        isPlaying = false;
        // The jewels' end and each further touch also arrive here; without this check they would
        // open the results again.
        if (_state == State.OpenResult)
            return;
        _state = State.OpenResult;
        Time.Scale = 1;
        summonAniObj.OrNull()?.SetActive(false);
        jewelAniObj.OrNull()?.SetActive(false);
        // Still missing when the skip comes during the circle. It is then made in its resting
        // state, to stand behind the results.
        if (magicAniObj == null)
            CreateMagicAni(isSkip: true);
        // Ends a wait still in progress, so that no jewels appear over the results.
        StopRoutine(nameof(StartJewelAni));
        // An empty list also takes this way, so Items[0] below is reached with exactly one item.
        if (Items.Count != 1)
        {
            MultiCharacterResultUI.SetResultInfoAsChracter(OnCloseResult);
            return;
        }
        var item = Items[0];
        var popup = OpenCharacterResultOne.SetResultInfoAsChracter(
            item.param,
            characterAcquireType,
            item.subParam != 0,
            needBackground: false,
            activeQuestManager: true,
            OnCloseResult
        );
        CommonTools.SetLocalPosZ(popup, SingleResultZ);
    }

    public void OnCloseResult() => SceneMgr.instance.BackToLastLevel();

    /// <summary>
    /// Gives the highest rarity number among the summoned characters, or 0 when there is none with
    /// a record.
    /// </summary>
    public int GetHighestCharacterRarity()
    {
        var highest = 0;
        foreach (var item in Items)
        {
            if (!item.IsCharacter)
                continue;
            // The sign tells the two kinds of id apart: -1203 means record 1203 of the game data,
            // while a positive number is looked up among the player's own characters.
            var record =
                item.param <= 0
                    ? GameDB.instance.GetCharacterInfo((int)-item.param)
                    : UserDB.instance.GetUserOwnedCharacter(item.param)?.characterInfo;
            if (record is not null)
                highest = Math.Max(highest, (int)CharacterHelper.RareToNumForSort(record.ext_data));
        }
        return highest;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (Items.Count > 0)
            characterAcquireType = OpenCharacterResultScene.info.acquireType;
        else
        {
            characterAcquireType = AcquireType.Stone;
            CommonTools.LogError("Scene test mode or error.");
        }
        Time.Scale = SceneTimeScale;
        parentObj = UiRoot.All[0].GetInChildren<Camera>()!.Owner;
        summonAniObj = Place(SummonTemplate);
        if (summonAniObj.OrNull()?.Get<ZR_SummonGradeSelect>() is { } circle)
        {
            circle.Grade =
                GetHighestCharacterRarity() == (int)CharacterRarity.G4
                    ? ZR_SummonGradeSelect.SummonGrade.Hero
                    : ZR_SummonGradeSelect.SummonGrade.Monster;
            // Needed after the assignment, since changing Grade does not switch the look by
            // itself.
            circle.SetGrade();
        }
        SoundManager.instance.Play(Items.Count == 1 ? "GET_HERO_01" : "GET_HERO_10");
        isPlaying = true;
        var skip = MemPlayerPrefs.instance.GetInt(SkipKey);
        // Removed as soon as it is read, so the request to skip covers this one summon.
        MemPlayerPrefs.instance.DeleteKey(SkipKey);
        // Comes last, because Skip stops the sound started above and LoadResults clears isPlaying;
        // earlier, both would be undone.
        if (skip == 1)
            Skip();
    }

    protected override void OnFrame()
    {
        // A held touch is true in every frame; the state checks in Skip and LoadResults absorb the
        // repeats.
        if (Mouse.WentDown() || Touches.Count > 0 || Keyboard.WentUp(Key.Escape))
            Skip();
    }

    protected override void OnTeardown()
    {
        isPlaying = false;
        // Restored here too, for a scene that is left before LoadResults has run.
        Time.Scale = 1;
        if (BGMPlayer.HasInstance && GameDB.HasInstance)
            BGMPlayer.instance.PlayCommon();
    }

    private void Skip()
    {
        // Once the results are open, touches no longer cut off the sounds.
        if (_state != State.OpenResult)
            SoundManager.instance.Stop();
        LoadResults();
    }

    private IEnumerator StartJewelAni()
    {
        yield return WaitFor.Seconds(JewelDelay);
        // The results may have opened during the wait.
        if (_state != State.JewelsAni)
            yield break;
        jewelAniObj = Place(JewelsTemplate);
        // Must follow the placing directly: the places read their quality when the clip lights
        // them.
        jewelAniObj.OrNull()?.Get<FX_SummonJewels>()?.SetOpenCharacterResults();
    }

    private void CreateMagicAni(bool isSkip)
    {
        magicAniObj = Place(MagicTemplate);
        if (isSkip)
            magicAniObj.OrNull()?.GetInChildren<Animator>()?.SetBool("skip", true);
    }

    /// <summary>An animation of the bundle under the camera, as its template places it.</summary>
    private SceneObject? Place(string name)
    {
        var template = AssetBundleManager.instance.LoadAnimationPrefabAsset(name);
        if (template == null)
        {
            // The caller gets null and carries on without this animation, which is why the uses
            // above go through OrNull.
            CommonTools.LogError($"The summon animation '{name}' is missing from its bundle.");
            return null;
        }
        var made = CommonTools.AddChild(parentObj, template, applyChildTransfrom: true);
        CameraScaler.Instance.ScaleCameraAll(made);
        return made;
    }
}
