/*
 * Fills a board row with one note and handles voting on it and removing it. Init must run first,
 * since the requests use the serial and hero id it stores. OnLove and OnHate go through the
 * private Vote to the server, and the reply is reported through lovehatecallback; the shown number
 * rises only when CheckAlreadyLoveHate is called. Removal asks for confirmation, sends its request
 * and reports success through callBack.
 */
namespace Carom.Game.Units;

/// <summary>One note on a hero's board: the player votes on another's note, or removes an own one.</summary>
public sealed partial class CharacterRateGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Rate/RateGridItem";
    private const int BestPlaces = 3;
    private const float BestGap = 10;
    private const int Love = 1;
    private const int Hate = 0;
    private const string AlreadyVotedError = "62003";

    public delegate void RemovedCallback(bool removed);
    /// <summary>
    /// When updatelovehate is false no vote was counted, and the lovehate value of 0 that comes
    /// with it does not mean Hate.
    /// </summary>
    public delegate void LoveHateCallback(int srl, int lovehate, bool updatelovehate);

    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label loveLabel = null!;
    public Label hateLabel = null!;
    public Label characterRaputeText = null!;
    public Sprite bestIcon = null!;

    /// <summary>The best mark's word, a text on its ribbon that goes and moves with it.</summary>
    public Label bestWord = null!;
    public SceneObject removeBtn = null!;
    public SceneObject loveBtn = null!;
    public SceneObject hateBtn = null!;
    public SceneObject loveSpr = null!;
    public SceneObject hateSpr = null!;
    public SceneObject BgBNormal = null!;
    public SceneObject BgBMine = null!;
    public Label loveSprLabel = null!;
    public Label hateSprLabel = null!;

    public long gsn;
    public int recordSrl;
    public int characterID;
    public RemovedCallback? callBack;
    public LoveHateCallback? lovehatecallback;
    /// <summary>
    /// Starts from the note's data and turns true after a counted vote or the server's answer that
    /// one was given before; from then on Vote only shows a message.
    /// </summary>
    public bool didLoveHate;
    public int love;
    public int hate;

    public void Init(
        int type,
        int pos,
        int characterid,
        CharacterRate.ReputeData data,
        RemovedCallback? _callback,
        LoveHateCallback? _lovehatecallback
    )
    {
        (recordSrl, characterID, callBack, lovehatecallback, gsn) = (
            data.srl,
            characterid,
            _callback,
            _lovehatecallback,
            data.gsn
        );
        characterRaputeText.Text = data.note;
        nameLabel.Text = data.name;
        levelLabel.Text = $"{data.level}";
        (love, hate, didLoveHate) = (data.love, data.hate, data.didlovehate);
        // Both pairs of labels get the numbers, though only the buttons or the plain counts are
        // visible on a given row.
        loveLabel.Text = loveSprLabel.Text = $"{love}";
        hateLabel.Text = hateSprLabel.Text = $"{hate}";

        // Only the love order has best marks, and only at pos 0, 1 and 2.
        bestIcon.Enabled = bestWord.Enabled = type == CharacterRate.LoveOrder && pos < BestPlaces;
        if (bestIcon.Enabled)
        {
            // The name's text must be set by now, because its printed width is measured here. A
            // name at x = -256 that prints 100 wide puts the ribbon at -256 + 100 + 10 = -146 and
            // the word at -146 + 29 = -117. Both start from the name's place, not from their own,
            // so filling the row again does not make them drift.
            var at = bestIcon.Transform.LocalPosition;
            var nameAt = nameLabel.Transform.LocalPosition;
            bestIcon.Transform.LocalPosition = at with { X = nameAt.X + nameLabel.PrintedSize.X + BestGap };
            // The mark's word, not drawn into the sprite so that it is a text, stands on the middle of the ribbon.
            var word = bestWord.Transform.LocalPosition;
            bestWord.Transform.LocalPosition = word with { X = bestIcon.Transform.LocalPosition.X + BestWidth / 2 };
        }

        // The player's own note gets the remove button and plain counts in place of the vote
        // buttons, so it offers no way to vote on itself.
        var mine = gsn == UserDB.instance.gsn;
        foreach (var part in (SceneObject[])[removeBtn, BgBMine, loveSpr, hateSpr])
            part.SetActive(mine);
        foreach (var part in (SceneObject[])[loveBtn, hateBtn])
            part.SetActive(!mine);
    }

    /// <summary>
    /// Returns whether the serial is this row's, so that a caller can offer a vote to several rows
    /// and learn which one took it. The matching count goes up by one locally, without asking the
    /// server again.
    /// </summary>
    public bool CheckAlreadyLoveHate(int srl, int lovehate)
    {
        if (srl != recordSrl)
            return false;
        if (lovehate == Love)
            loveLabel.Text = $"{++love}";
        else if (lovehate == Hate)
            hateLabel.Text = $"{++hate}";
        return true;
    }

    public void OnLove() => Vote(Love, nameof(OnLove));

    public void OnHate() => Vote(Hate, nameof(OnHate));

    public void OnRemove() =>
        CommonTools.MessageBox(Localization.Localize("REMOVE_REPUTE_CONFIRM"), UIPopupType.YN, OnConfirmRemove);

    public void OnConfirmRemove(UIPopupState state)
    {
        // Any answer other than SUBMIT leaves the note in place and sends nothing.
        if (state != UIPopupState.SUBMIT)
            return;
        CommonTools.LockInputForUI();
        StartRoutine(
            NetworkManager.instance.RequestRemoveCharacterUserRepute(
                characterID,
                recordSrl,
                OnRemoveCharacterReputeResult
            )
        );
    }

    public void OnRemoveCharacterReputeResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // A reply without RESULT shows an error message; the board hears of a removal only when
        // RESULT is "OK".
        if (!reply.Has("RESULT"))
            CommonTools.MessageBox(Localization.Localize("GAMEERR_62005"));
        else if (reply.Text("RESULT") == "OK")
            callBack?.Invoke(true);
    }

    public void OnSetCharacterUserReputeLoveHate(JsonObject? reply, string? error)
    {
        // Must stand before the general error check, which would return on this error too and
        // leave didLoveHate unset.
        if (error == AlreadyVotedError)
        {
            didLoveHate = true;
            lovehatecallback?.Invoke(recordSrl, 0, false);
        }
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        var (serial, character, vote) = (
            reply.Int("CHARACTER_BOARD_SRL", 0),
            reply.Int("CHARACTER_ID", 0),
            reply.Int("LOVEORHATE", -1)
        );
        // Only a reply for this very note and hero counts. The fallback of -1 marks a reply
        // without a vote, since 0 is a real one.
        if (serial != recordSrl || vote == -1 || character != characterID || lovehatecallback is null)
            return;
        lovehatecallback(serial, vote, true);
        didLoveHate = true;
    }

    /// <summary>
    /// A reply that comes in after teardown then finds no callback to call.
    /// </summary>
    protected override void OnTeardown() => (callBack, lovehatecallback) = (null, null);

    private void Vote(int lovehate, string what)
    {
        // A known earlier vote is answered here, without a request.
        if (didLoveHate)
        {
            CommonTools.MessageBox(Localization.Localize("ALREADY_LOVED_REPUTE"));
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestSetCharacterUserReputeLove(
                characterID,
                recordSrl,
                lovehate,
                OnSetCharacterUserReputeLoveHate
            )
        );
        CommonTools.Log(what);
    }
}
