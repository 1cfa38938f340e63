/*
 * Shows one region's state on the world map and answers taps on it. Init finds the region for a
 * map place and difficulty, reads the player's progress and settles on one look: not open, locked,
 * in progress or completed. The looks all go through ShowLook, which also records whether the
 * region is locked. OnClick reads those recorded flags, so a tap gives a warning or opens the
 * region's stage list according to the state last set.
 */
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>A region on the world map: not released, locked, in progress or completed.</summary>
public sealed class RegionButton : Behaviour
{
    public const string TemplatePath = "Prefabs/PvE/Region";
    public const int Complete = 100;

    private Sprite bgImage = null!;
    private Sprite textBgImage = null!;
    private Sprite lockImage = null!;
    private Label label = null!;
    private AnimatedSprite myCharacter = null!;
    private SceneObject starObj = null!;
    private SceneObject gatherEffect = null!;
    private Label gatherAmount = null!;

    private int progress;
    /// <summary>
    /// The region's place on the map, which is passed to the stage list; normalregionid is the
    /// table id that progress and grade are looked up by. It is -1 until Init.
    /// </summary>
    private int _UIregionID = -1;
    private int normalregionid;
    private bool locked;
    private bool notopenyet;

    private static GameDB Tables => GameDB.instance;

    /// <summary>A region opens when the one before it, at the same difficulty, is complete.</summary>
    public static bool IsLocked(GameDB.GamePvERegion region) =>
        region.ui_region_id != 1
        && UserDB.instance.GetPvERegionProgress(Tables.GetPvEPrevRegionID(region.id)) != Complete;

    public void Init(int uiRegion, GameDifficult difficulty)
    {
        _UIregionID = uiRegion;
        // A lookup result of 0 means no region for this place and difficulty; the place number
        // itself then serves as the id.
        normalregionid = Tables.GetPvERegionByUIRegion(uiRegion, difficulty) is not 0 and var id ? id : uiRegion;
        // A missing table row and a worldmap_unlock of 0 end the same way, before any progress is
        // read.
        if (Tables.GetPvERegion(normalregionid) is not { worldmap_unlock: not 0 } region)
        {
            SetNotOpenYet();
            return;
        }

        // The lock is tested before the progress. With the previous region at 99 this one is
        // locked whatever its own progress; with the previous at 100, a progress of 60 shows it as
        // in progress and 100 as completed.
        progress = UserDB.instance.GetPvERegionProgress(normalregionid);
        label.Text = region.name;
        if (IsLocked(region))
            SetStateLocked();
        else if (progress < Complete)
            SetStateProgress(difficulty);
        else
            SetStateCompleted(difficulty);
    }

    public int GetRegionID() => _UIregionID;

    /// <summary>
    /// The lock has to be tested too, because a locked region's progress is normally below Complete
    /// as well.
    /// </summary>
    public bool IsStateProgress() => !locked && progress < Complete;

    /// <summary>
    /// The lock icon stays hidden and locked stays false here; notopenyet alone marks this state
    /// for OnClick.
    /// </summary>
    public void SetNotOpenYet()
    {
        ShowLook("Icon_Spot_Lock", isLocked: false, isCurrent: false);
        notopenyet = true;
        label.Owner.SetActive(false);
    }

    public void SetStateLocked() => ShowLook("Icon_Spot", isLocked: true, isCurrent: false);

    public void SetStateProgress(GameDifficult difficulty) =>
        ShowLook(DifficultyLook.Of(difficulty).Next, isLocked: false, isCurrent: true);

    /// <summary>
    /// ShowLook comes first because it hides the stars, which ShowGrade then turns on for a grade
    /// of 0 or more. The spot's current sprite is passed back only to leave it unchanged until
    /// ShowGrade sets the right one.
    /// </summary>
    public void SetStateCompleted(GameDifficult difficulty)
    {
        ShowLook(bgImage.SpriteName, isLocked: false, isCurrent: false);
        MapPieces.ShowGrade(bgImage, starObj, UserDB.instance.GetPvERegionGrade(normalregionid), difficulty);
    }

    /// <summary>
    /// Overwrites the label that Init fills with the region's name, so it has to come after Init.
    /// </summary>
    public void SetEventRegion() =>
        (label.Color, label.Text) = (Theme.Danger, Localization.Localize("REGIONBUTTON_MSG01"));

    /// <summary>
    /// Plays only for a completed region of the Normal type. The effect is activated before its
    /// tweens are replayed, so that each call runs them from the start.
    /// </summary>
    public void ShowGatheringEffect()
    {
        if (progress != Complete || Tables.GetPvERegion(normalregionid)?.regionType != PVERegionType.Normal)
            return;
        gatherAmount.Text = $"+{Tables.GetBalanceSettingValue("pve_tax_amount")}";
        gatherEffect.SetActive(true);
        gatherEffect.GetAll<Tween>().ForEach(tween => CommonTools.TweenReplay(tween));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RegionButton();
        return Group(
                "Region",
                Image("Shadow", "shadow").Size(130, 56).At(0, -22),
                Image("BG", out view.bgImage, "Icon_Spot"),
                Icon("Lock", out view.lockImage, "icon_lock", 38).At(0, 2),
                MapPieces.Marker("MyCharacter", out view.myCharacter).At(0, -6),
                MapPieces.Stars("Stars").At(0, -26).Out(out view.starObj),
                Image("TextBG", out view.textBgImage, "frame_pill").Size(220, 44).At(0, -64),
                Heading("Label", out view.label).Width(196).At(0, -64),
                Row("Effect", Icon("icon_summon_stone"), Heading("Label", out view.gatherAmount).Width(60))
                    .Gap(2)
                    .At(10, 50)
                    .Move(Vector2.Zero, new(0, 70), 1.4f)
                    .Fade(1, 0, 0.6f, delay: 1)
                    .Out(out view.gatherEffect)
                    .Hidden()
            )
            .Size(170)
            .Pressable()
            .With(view)
            .Build();
    }

    /// <summary>
    /// Resets the parts that differ between states, so a button can move from one look to another.
    /// Stars are always hidden here; a state that wants them must show them afterwards.
    /// </summary>
    private void ShowLook(string spot, bool isLocked, bool isCurrent)
    {
        (locked, bgImage.SpriteName) = (isLocked, spot);
        lockImage.Owner.SetActive(isLocked);
        textBgImage.Owner.SetActive(isCurrent);
        MapPieces.ShowMarker(myCharacter, isCurrent);
        starObj.SetActive(false);
    }

    private void OnClick()
    {
        // Must be tested first: a region that is not open has locked set to false and would
        // otherwise fall through to the stage list.
        if (notopenyet)
            PvEManager.instance.ShowShortWarningNotOpen(Transform.Position);
        else if (locked)
            PvEManager.instance.ShowShortWarning(Transform.Position);
        else
            PvEManager.instance.ShowBaseList(_UIregionID, showquick: false);
    }
}
