/*
 * Builds the requests for founding, finding, joining and running a guild. Most of them carry the
 * guild's serial, which the parameters call srl but the form calls guildSrl, and pass through Post
 * to an enumerator that the caller runs. Joining is a chain of separate requests: an applicant
 * sends or cancels a join request, and the guild side lists the requests and answers them one by
 * one. No membership or rank is checked here, and no guild data is stored, so callers act on what
 * OnResult brings.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Both emblem colours are strings and are not parsed here, so the caller has to supply them
    /// already in the form the request expects. RequestSetGuildEmblem later sends the same three
    /// emblem fields.
    /// </summary>
    public IEnumerator RequestCreateGuild(
        string? guildName,
        int guildType,
        int emblemIndex,
        string? emblemBgColor,
        string? emblemShapeColor,
        ResultHandler? OnResult
    ) =>
        Post(
            "createGuild",
            OnResult,
            ("guildName", guildName),
            ("guildType", guildType),
            ("emblemIndex", emblemIndex),
            ("emblemBgColor", emblemBgColor),
            ("emblemShapeColor", emblemShapeColor)
        );

    /// <summary>
    /// Returns one page; the total needed to work out how many pages there are comes from a
    /// separate request, RequestGetGuildTotalCount.
    /// </summary>
    public IEnumerator RequestGuildList(int page, ResultHandler? OnResult) =>
        Post("getGuildList", OnResult, ("page", page));

    public IEnumerator RequestSearchGuild(string? guildName, ResultHandler? OnResult) =>
        Post("searchGuild", OnResult, ("guildName", guildName));

    /// <summary>
    /// A free name is only a snapshot: another guild may take it before RequestCreateGuild is sent,
    /// so the creation result still has to be handled.
    /// </summary>
    public IEnumerator RequestCheckDuplicateGuild(string? guildName, ResultHandler? OnResult) =>
        Post("checkDuplicateGuild", OnResult, ("guildName", guildName));

    public IEnumerator RequestGetGuildTotalCount(ResultHandler? OnResult) => Post("getguildTotalCount", OnResult);

    public IEnumerator RequestJoinGuild(long srl, ResultHandler? OnResult) =>
        Post("joinGuild", OnResult, ("guildSrl", srl));

    public IEnumerator RequestCancelGuild(long srl, ResultHandler? OnResult) =>
        Post("cancelGuild", OnResult, ("guildSrl", srl));

    /// <summary>
    /// Carries no guild serial, unlike joining and cancelling, so the reply cannot depend on a
    /// guild chosen by the caller.
    /// </summary>
    public IEnumerator RequestCheckJoinGuild(ResultHandler? OnResult) => Post("checkJoinGuild", OnResult);

    public IEnumerator RequestGuildJoinRequestList(long srl, ResultHandler? OnResult) =>
        Post("getGuildJoinRequestList", OnResult, ("guildSrl", srl));

    /// <summary>
    /// One request covers both answers: isAccept tells them apart, as an int and not a bool. The
    /// applicant is requestGsn, which is distinct from the guild's srl.
    /// </summary>
    public IEnumerator RequestAcceptJoinGuild(long requestGsn, long srl, int isAccept, ResultHandler? OnResult) =>
        Post("acceptJoinGuild", OnResult, ("requestGsn", requestGsn), ("guildSrl", srl), ("isAccept", isAccept));

    /// <summary>
    /// Takes no serial, whereas RequestGetGuildInfo asks about whichever guild the caller names.
    /// </summary>
    public IEnumerator RequestGetGuildMainInfo(ResultHandler? OnResult) => Post("getGuildMainInfo", OnResult);

    public IEnumerator RequestGetGuildInfo(long srl, ResultHandler? OnResult) =>
        Post("getGuildInfo", OnResult, ("guildSrl", srl));

    public IEnumerator RequestGetGuildConifg(long srl, ResultHandler? OnResult) =>
        Post("getGuildConifg", OnResult, ("guildSrl", srl));

    /// <summary>
    /// Sends the full set of settings every time. No field is left out for an unchanged value, so a
    /// caller that edits only the notice must still pass the current joinType, joinCondition, intro
    /// and noticePopup.
    /// </summary>
    public IEnumerator RequestConfigGuild(
        long srl,
        int joinType,
        int joinCondition,
        string? notice,
        string? intro,
        bool noticePopup,
        ResultHandler? OnResult
    ) =>
        Post(
            "configGuild",
            OnResult,
            ("guildSrl", srl),
            ("joinType", joinType),
            ("joinCondition", joinCondition),
            ("notice", notice),
            ("intro", intro),
            ("noticePopup", noticePopup)
        );

    public IEnumerator RequestSetGuildEmblem(
        long srl,
        int emblemIndex,
        string? emblemBgColor,
        string? emblemShapeColor,
        ResultHandler? OnResult
    ) =>
        Post(
            "setGuildEmblem",
            OnResult,
            ("guildSrl", srl),
            ("emblemIndex", emblemIndex),
            ("emblemBgColor", emblemBgColor),
            ("emblemShapeColor", emblemShapeColor)
        );

    public IEnumerator RequestGetGuildMemberList(long srl, ResultHandler? OnResult) =>
        Post("getGuildMemberList", OnResult, ("guildSrl", srl));

    /// <summary>
    /// The key for the second user differs by action: newMasterGsn here, then deportGsn, praiseGsn
    /// and withdrawGsn below. A mixed-up key would not be caught by the compiler.
    /// </summary>
    public IEnumerator RequestEntrustGuildMaster(long srl, long newMasterGsn, ResultHandler? OnResult) =>
        Post("entrustGuildMaster", OnResult, ("guildSrl", srl), ("newMasterGsn", newMasterGsn));

    public IEnumerator RequestDeportGuildMember(long srl, long deportGsn, ResultHandler? OnResult) =>
        Post("deportGuildMember", OnResult, ("guildSrl", srl), ("deportGsn", deportGsn));

    public IEnumerator RequestPraiseGuildMember(long srl, long praiseGsn, ResultHandler? OnResult) =>
        Post("praiseGuildMember", OnResult, ("guildSrl", srl), ("praiseGsn", praiseGsn));

    public IEnumerator RequestWithdrawGuildMeber(long srl, long withdrawGsn, ResultHandler? OnResult) =>
        Post("withdrawGuildMember", OnResult, ("guildSrl", srl), ("withdrawGsn", withdrawGsn));

    /// <summary>
    /// Sends no guild serial, so the caller cannot pick which guild is meant; any confirmation has
    /// to come before this call.
    /// </summary>
    public IEnumerator RequestReleaseGuild(ResultHandler? OnResult) => Post("releaseGuild", OnResult);
}
