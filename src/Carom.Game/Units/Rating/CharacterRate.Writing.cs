/*
 * Handles what the player sends from the board: a written note and a star rating, each held back
 * by a waiting time kept in RateClock. A note goes through its checks, the request and
 * AddCharacterReputeResult, which reloads the list. Stars are given in a separate box, which
 * reports the new totals to OnRatecallback.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRate
{
    /// <summary>
    /// One key serves all heroes, so a note on one delays notes on the others; the rating key ends
    /// in the hero's id and holds back that hero alone.
    /// </summary>
    public const string NoteTimeKey = "CHAR_RAPUTE_TIME";
    public const string RateTimeKeyPrefix = "CHAR_RATE_TIME_";
    private const int RateRestMinutes = 60;
    private const float RateBoxDepth = -65;

    public void OnWriteRapute()
    {
        if (
            RateClock.Since(NoteTimeKey) is { } since
            && since.TotalSeconds <= GameDB.instance.GetBalanceSettingValue("hero_rapute_sec", 0)
        )
        {
            Tell("TOO_EARLY_RAPUTE");
            return;
        }
        var text = reputeInput.text;
        if (text.Length < GameDB.instance.GetBalanceSettingValue("hero_rate_note_min", 0))
        {
            Tell("TOO_SHORT_REPUTE");
            return;
        }
        // Made at the first note that gets this far, then reused.
        cf ??= new CurseFilter(reputeInputlabel.Font);
        if (!cf.FilterCurseChat(text))
        {
            Tell("HAS_CURSE_WORD");
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestAddCharacterRepute(characterOriginalID, text, AddCharacterReputeResult)
        );
    }

    public void AddCharacterReputeResult(JsonObject? reply, string? error)
    {
        // On failure the typed text stays in the input for another try.
        if (!string.IsNullOrEmpty(error) || reply?.Text("RESULT", "") != "OK")
            return;
        RateClock.Stamp(NoteTimeKey);
        // Not in the write reply's steps: the note is kept and timed, but a board that has gone shows nothing more.
        if (this == null)
            return;
        Tell("ADD_REPUTE_OK");
        ReloadRepute(true);
        RefreshInputText();
    }

    /// <summary>
    /// Minutes are cut to whole ones before comparing, so 60 minutes and 59 seconds still counts as
    /// 60 and is refused.
    /// </summary>
    public void OnRate()
    {
        if (
            RateClock.Since(RateTimeKeyPrefix + characterOriginalID) is { } since
            && (int)since.TotalMinutes <= RateRestMinutes
        )
        {
            Tell("GAMEERR_62004");
            return;
        }
        var box = CommonTools.AddChild<CharacterRateBox>(
            Owner,
            CharacterRateBox.TemplatePath,
            applyChildTransfrom: true
        );
        var at = box.Transform.LocalPosition;
        box.Transform.LocalPosition = at with { Z = RateBoxDepth };
        box.Init(characterOriginalID, OnRatecallback);
    }

    public void OnRatecallback(int characterid, int sum, int ratecount)
    {
        if (characterid == characterOriginalID)
        {
            // The cast comes before the division, so 23 stars from 5 ratings give 4.6 and not 4.
            characterRate = ratecount == 0 ? 0 : (float)sum / ratecount;
            (rateSum, rateCount) = (sum, ratecount);
        }
        RefreshRateUI();
    }

    private void Tell(string key) => CommonTools.MessageBox(Localization.Localize(key), parent: Transform);
}
