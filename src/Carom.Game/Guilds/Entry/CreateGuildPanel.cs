/*
 * Takes a player through founding a guild, with one server request to check the name and a second
 * to create the guild. A successful check sets checkDuplicate, which OnCreateGuild requires before
 * it asks for confirmation and lets SendCreate gather the form. The reply then updates the
 * player's membership and silver in UserDB before the guild's main scene loads. A reply with an
 * error leaves all of that unchanged.
 */
namespace Carom.Game.Guilds;

/// <summary>Founds a guild: a name checked for uniqueness, an emblem, a join type, and the silver it costs.</summary>
public sealed class CreateGuildPanel : Behaviour
{
    public const int MaxNameLength = 9;

    public TextInput guildName = null!;
    public Font uiFont = Font.Regular;
    public Label uiCost = null!;
    public GuildEmblem emblem = null!;
    public CheckBox chkJoinType_0 = null!;
    public CheckBox chkJoinType_1 = null!;
    public CheckBox chkJoinType_2 = null!;
    public int selectJoinType;
    public bool checkDuplicate;
    private bool _prepared;

    private static int Cost => GameDB.instance.GetBalanceSettingValue("guildgenerate_costs");

    protected override void OnActivated()
    {
        // The form is prepared on the first activation only, so coming back to this tab keeps the
        // emblem instead of drawing another random one.
        if (_prepared)
            return;
        _prepared = true;
        uiCost.Text = $"{Cost:n0}";
        guildName.defaultText = Localization.Localize("INPUT_CREATE_GUILD_NAME");
        emblem.SetInfo(new Guild.Emblem(isRand: true));
    }

    public void OnCheckDuplicateName()
    {
        // A name of the wrong length or with a prohibited word is answered here, without a request
        // to the server.
        if (NameProblem(guildName.text) is { } problem)
            GuildDialogs.Notice(problem);
        else
            StartRoutine(
                NetworkManager.instance.RequestCheckDuplicateGuild(guildName.text, OnCheckDuplicateNameResult)
            );
    }

    public void OnCheckDuplicateNameResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        checkDuplicate = true;
        GuildDialogs.Notice("POSSIBLE_GUILD_NAME");
    }

    public void OnSelectEmblem() => GuildEmblemManagePopupUI.Show(emblem.emblem, OnSelectedEmblem);

    public void OnSelectedEmblem(Guild.Emblem? chosen)
    {
        if (chosen is not null)
            emblem.SetInfo(chosen);
    }

    public int GetSelectJoinType()
    {
        CheckBox[] boxes = [chkJoinType_0, chkJoinType_1, chkJoinType_2];
        // FindIndex gives -1 when no box is checked, and selectJoinType then keeps its last value,
        // 0 at first. With only the second box checked the result is 1.
        if (Array.FindIndex(boxes, box => box.IsChecked) is var index and >= 0)
            selectJoinType = index;
        return selectJoinType;
    }

    public void OnCreateGuild()
    {
        if (!CommonTools.CheckMoney(MoneyType.Silver, Cost))
            return;
        if (!checkDuplicate)
        {
            GuildDialogs.Notice("CHECK_DUPLICATE_GUILD_NAME_MSG");
            return;
        }
        if (NameProblem(guildName.text) is { } problem)
        {
            GuildDialogs.Notice(problem);
            return;
        }
        // A player whose request to join a guild is pending gets a different question, but yes
        // leads to SendCreate in both cases.
        var requested = UserDB.instance.userGuildInfo.joinStatus == GuildJoinStatus.Request;
        GuildDialogs.Confirm(requested ? "CREATE_GUILD_MSG_2" : "CREATE_GUILD_MSG", SendCreate);
    }

    public void OnCreateGuildResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The founder is also the master, so masterGsn takes the player's own gsn, while the
        // guild's number comes from the reply.
        var user = UserDB.instance;
        (user.userGuildInfo.guildSrl, user.userGuildInfo.masterGsn, user.userGuildInfo.joinStatus) = (
            reply.Long("GUILD_SRL"),
            user.gsn,
            GuildJoinStatus.Join
        );
        // The amount taken off is the one the reply reports, not the Cost shown on the form.
        user.silver -= reply.Int("COST");
        GuildDialogs.Statistic("Create Guild");
        SceneMgr.instance.LoadLevel(SceneNames.GuildMain, push: false);
    }

    /// <summary>The text key of what is wrong with a name, or null when it may be used.</summary>
    public string? NameProblem(string name) =>
        name.Length is < 1 or > MaxNameLength ? "CREATE_GUILD_NAME_SIZE"
        : !new CurseFilter(uiFont).FilterCurse(name) ? "CREATE_GUILD_PROHIBITED_WORD"
        : null;

    private void SendCreate()
    {
        // A form without an emblem sends the plain one, since shape and colours are read from it
        // below.
        var chosen = emblem.emblem ?? Guild.Emblem.Plain;
        StartRoutine(
            NetworkManager.instance.RequestCreateGuild(
                guildName.text,
                GetSelectJoinType(),
                chosen.shape,
                chosen.GetBgColor(),
                chosen.GetShapeColor(),
                OnCreateGuildResult
            )
        );
    }
}
