/*
 * Gathers request parameters in one QVParams object and turns them into a text dictionary. Each
 * setter stores its value and returns the same builder, so calls can be chained in any order and
 * the last value for a parameter wins. Build hands the work to QVParams.Write, which converts the
 * values and drops absent or empty ones. The builder keeps its state after Build, so it can be
 * changed further and built again.
 */
namespace Carom.Game.Startup;

/// <summary>Collects the parameters of a platform request in a chain of calls.</summary>
public sealed class ParamBuilder
{
    /// <summary>
    /// These two defaults go into the request unless DeviceCd or Locale replaces them.
    /// </summary>
    private readonly QVParams values = new() { deviceCd = Constants.DeviceCd.IPHONE, locale = Constants.Locale.KR };
    /// <summary>
    /// Kept apart from values and handed to Write as its argument, so Build does not read the appId
    /// of values.
    /// </summary>
    private string? appId;

    /// <summary>
    /// Starts a request that is identified by an access token; the other constructor starts one
    /// from the application's id, key and secret. Both use the public setters, so a later call can
    /// still replace these values.
    /// </summary>
    public ParamBuilder(string accessToken) => AccessToken(accessToken);

    public ParamBuilder(string appId, string appKey, string appSecret) =>
        AppId(appId).AppKey(appKey).AppSecret(appSecret);

    /// <summary>
    /// Writes a new dictionary from the current values at each call, so later setters do not alter
    /// one already returned.
    /// </summary>
    public Dictionary<string, string> Build() => values.Write(appId);

    /// <summary>
    /// The assignment runs first, as the argument of With, and its result serves only to make the
    /// expression a valid argument. The other setters work the same way.
    /// </summary>
    public ParamBuilder AppId(string value) => With(appId = value);

    public ParamBuilder AppKey(string value) => With(values.appKey = value);

    public ParamBuilder AppSecret(string value) => With(values.appSecret = value);

    public ParamBuilder AppVersion(string value) => With(values.appVersion = value);

    public ParamBuilder Udid(string value) => With(values.udid = value);

    public ParamBuilder AccessToken(string value) => With(values.accessToken = value);

    public ParamBuilder Email(string value) => With(values.email = value);

    public ParamBuilder Password(string value) => With(values.password = value);

    public ParamBuilder OsVersion(string value) => With(values.osVersion = value);

    public ParamBuilder DeviceCd(Constants.DeviceCd value) => With(values.deviceCd = value);

    public ParamBuilder Locale(Constants.Locale value) => With(values.locale = value);

    public ParamBuilder ExtraInfo(string value) => With(values.extraInfo = value);

    public ParamBuilder DeviceToken(string value) => With(values.deviceToken = value);

    public ParamBuilder InappId(string value) => With(values.inappId = value);

    /// <summary>
    /// Written as Y or N through YesNo. A false value is therefore sent as N, while a flag that was
    /// never set is left out.
    /// </summary>
    public ParamBuilder CheckFirst(bool value) => With(values.checkFirst = value);

    public ParamBuilder Receipt(string value) => With(values.receipt = value);

    public ParamBuilder ProductId(string value) => With(values.productId = value);

    public ParamBuilder PayId(string value) => With(values.payId = value);

    public ParamBuilder ExternAccessToken(string value) => With(values.externAccessToken = value);

    public ParamBuilder MemberId(string value) => With(values.memberId = value);

    public ParamBuilder MemberIds(string value) => With(values.memberIds = value);

    /// <summary>
    /// Fills a different parameter from MemberIds: the two are stored and written under separate
    /// keys, and setting one does not affect the other.
    /// </summary>
    public ParamBuilder Member_Ids(string value) => With(values.member_ids = value);

    /// <summary>
    /// Goes to JsonValues.ToText as it is, without the Y or N conversion that CheckFirst gets. Use
    /// is treated likewise.
    /// </summary>
    public ParamBuilder Allow(bool value) => With(values.allow = value);

    public ParamBuilder Message(string value) => With(values.message = value);

    public ParamBuilder Nickname(string value) => With(values.nickname = value);

    public ParamBuilder ProfileImgUrl(string value) => With(values.profileImgUrl = value);

    public ParamBuilder PhoneNumber(string value) => With(values.phoneNumber = value);

    public ParamBuilder Code(string value) => With(values.code = value);

    public ParamBuilder Use(bool value) => With(values.use = value);

    /// <summary>
    /// Written as 1 or 0 through Digit, unlike QVFriendOnly just below, which is written as Y or N.
    /// </summary>
    public ParamBuilder AppFriendOnly(bool value) => With(values.appFriendOnly = value);

    public ParamBuilder QVFriendOnly(bool value) => With(values.qvFriendOnly = value);

    public ParamBuilder Score(long value) => With(values.score = value);

    public ParamBuilder ItemTitle(string value) => With(values.itemTitle = value);

    public ParamBuilder Start(int value) => With(values.start = value);

    public ParamBuilder Size(int value) => With(values.size = value);

    public ParamBuilder NewFriend(bool value) => With(values.newFriend = value);

    public ParamBuilder Provider(Constants.ServiceProvider value) => With(values.provider = value);

    public ParamBuilder ProviderClientId(string value) => With(values.providerClientId = value);

    public ParamBuilder ProviderUserSrl(string value) => With(values.providerUserSrl = value);

    public ParamBuilder ProviderAccessToken(string value) => With(values.providerAccessToken = value);

    public ParamBuilder ProviderRefershToken(string value) => With(values.providerRefreshToken = value);

    public ParamBuilder Ci(string value) => With(values.ci = value);

    public ParamBuilder CiIssueDate(string value) => With(values.ciIssueDate = value);

    public ParamBuilder Ad(bool value) => With(values.ad = value);

    public ParamBuilder AdNight(bool value) => With(values.adNight = value);

    public ParamBuilder MemberCi(string value) => With(values.memberCi = value);

    public ParamBuilder ChosenMemberId(long value) => With(values.chosenMemberId = value);

    public ParamBuilder MobSvc(bool value) => With(values.mobSvc = value);

    public ParamBuilder Privacy(bool value) => With(values.privacy = value);

    public ParamBuilder Offline(string value) => With(values.offline = value);

    public ParamBuilder IsForce(bool value) => With(values.isForce = value);

    public ParamBuilder Gender(string value) => With(values.gender = value);

    public ParamBuilder DistrictSrl(long value) => With(values.districtSrl = value);

    public ParamBuilder CountrySrl(long value) => With(values.countrySrl = value);

    public ParamBuilder Depth(int value) => With(values.depth = value);

    /// <summary>
    /// Ignores its argument, whose evaluation has already stored the value. The type parameter lets
    /// one helper serve texts, numbers, flags and enumerations.
    /// </summary>
    private ParamBuilder With<T>(T _) => this;
}
