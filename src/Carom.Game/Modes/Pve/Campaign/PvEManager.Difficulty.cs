/*
 * Keeps the chosen difficulty the same in both drop-downs, the session and the two mood overlays,
 * with ChangeDifficult as the common step. A choice made over the stages goes through OnDifficult,
 * which also picks a region and redraws its stages; one made on the world map goes through
 * OnDifficultWorld, which turns the map to that difficulty's frontier region.
 */
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

public partial class PvEManager
{
    private Difficultlist selectDifficult = null!;
    private Difficultlist selectWorldDifficult = null!;
    private Picture bgVinnette = null!;
    private Picture bgVinnette2 = null!;
    private SceneObject pveWarnningMessage = null!;

    /// <summary>The first difficulty whose last stage the player has not cleared.</summary>
    public static GameDifficult GetDifficult() =>
        Enum.GetValues<GameDifficult>()
            .FirstOrDefault(
                difficulty =>
                    User.GetLastCompletedPvEBaseId(difficulty)
                    < Tables.GetLastRegionByChapter(Tables.MaxOpenedChapter(), difficulty)?.GetBaseIds()[^1],
                GameDifficult.DIFFICULT_CRAZY
            );

    public void ChangeDifficult(GameDifficult difficult)
    {
        selectDifficult.SetDifficult(difficult);
        selectWorldDifficult.SetDifficult(difficult);
        Session.SetInt(DifficultyKey, (int)difficult);
        if (!Enum.IsDefined(difficult))
            return;

        // One overlay is on and the other off, whichever difficulty is set; a value outside the
        // enum has returned above and leaves both as they were.
        bgVinnette2.Enabled = difficult == GameDifficult.DIFFICULT_CRAZY;
        bgVinnette.Enabled = !bgVinnette2.Enabled;
    }

    /// <summary>For shortcuts, which name the difficulty.</summary>
    public void SC_Difficult(string difficult_string)
    {
        ShowRegionList();
        if (!Enum.TryParse(difficult_string, out GameDifficult difficulty))
        {
            CommonTools.LogError("PvEManager: The difficult_string is invalid -- " + difficult_string);
            return;
        }
        // OnDifficult ends in MoveToRegion, which turns the stages panel on. The panel is
        // therefore switched off after it, or the shortcut would land on the stages and not on the
        // region list.
        OnDifficult(difficulty);
        SetActiveBaseSelection(false);
    }

    public void SetPveWarnningMessage(bool enable, string str)
    {
        pveWarnningMessage.SetActive(enable);
        // Looks the text up by name, so the pill built in StagesLayout must keep a child called
        // "Label".
        pveWarnningMessage.Transform.Find("Label")!.Get<Label>()!.Text = str;
    }

    private void OnChangeDifficult(GameDifficult difficult) => OnDifficult(difficult);

    private void OnChangeDifficultWorld(GameDifficult difficult) => OnDifficultWorld(difficult);

    /// <summary>Stays in the region if it is complete there too, and else goes to the first that is not.</summary>
    private void OnDifficult(GameDifficult difficult)
    {
        if (difficult == Difficulty)
            return;
        // Chosen before the change and from the parameter, since Difficulty still holds the old
        // value here; MoveToRegion then works with the new one.
        var uiRegion = IsComplete(_selectedUIRegionID, difficult)
            ? _selectedUIRegionID
            : User.GetPvEUIRegionLastProgressWithDifficult(difficult);
        ChangeDifficult(difficult);
        MoveToRegion(uiRegion);
    }

    private void OnDifficultWorld(GameDifficult difficult)
    {
        ChangeDifficult(difficult);
        ChangeByUIRegion(FrontierRegion(difficult), difficult, fade: false);
    }

    private void ChangeDifficultUI() => WarnOf(Difficulty);

    private void WarnOf(GameDifficult difficulty)
    {
        var isCrazy = difficulty == GameDifficult.DIFFICULT_CRAZY;
        SetPveWarnningMessage(isCrazy, isCrazy ? Localization.Localize("PVE_CRAZYMODE_MESSAGE") : "");
    }
}
