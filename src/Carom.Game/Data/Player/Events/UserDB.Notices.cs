/*
 * Keeps the event notices and, by serial, the day on which the player hid each one. LoadGameEvent
 * has to fill the list before LoadEventNotice restores the hidden days, because only days of
 * listed notices are taken over. A notice counts as hidden while its stored day equals the
 * server's present day, so it comes back the next day without any cleanup. Hiding changes memory
 * only, until one of the save methods writes it to the preferences.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private const string HiddenNoticesKey = "SAVE_EVENT_NOTICE";
    private const int UnlistedNoticeType = 1;

    public readonly List<gameEvent> gameEventList = [];

    /// <summary>The day on which each notice was hidden, by its serial.</summary>
    public readonly Dictionary<string, string> notshownoticelist = [];

    /// <summary>The same for package popups.</summary>
    public readonly Dictionary<string, string> notshowPackageEventPopuplist = [];

    private bool noticeInit;

    /// <summary>
    /// Worked out anew at each use, so the hidden notices return when the server's day changes
    /// during a run.
    /// </summary>
    private static string TodayText => TimeTool.DayText(TimeTool.ServerNow);

    /// <summary>Reads the "EVENT_NOTICE" section.</summary>
    public void LoadGameEvent(JsonArray? noticelist)
    {
        gameEventList.Clear();
        foreach (var notice in noticelist.Sections())
            AddGameEvent(
                notice.Long("SRL"),
                notice.Text("NAME"),
                notice.Text("IMAGE_NAME"),
                notice.Text("WEB_URL"),
                notice.Text("NOTICE_TEXT"),
                notice.Int("PRIORITY"),
                notice.Int("NOTICE_TYPE", 0)
            );
    }

    public void AddGameEvent(
        long srl,
        string eventname,
        string imagename,
        string url,
        string noticetext,
        int priority,
        int type
    )
    {
        // Notices of type 1 are dropped here, so neither the searches nor HasNoticeToShow ever
        // find them.
        if (type != UnlistedNoticeType)
            gameEventList.Add(new(srl, eventname, imagename, noticetext, url, priority, show: true, type));
    }

    public bool FindFileInList(string file) => gameEventList.Exists(notice => notice.imageName == file);

    public bool FindEventSRL(long srl) => gameEventList.Exists(notice => notice.srl == srl);

    /// <summary>
    /// The entries are structs, so Find gives a default value when no serial matches. AddGameEvent
    /// sets show on each entry, so none of them equals that default and nothing is removed.
    /// </summary>
    public void RemoveNotice(long srl) => gameEventList.Remove(gameEventList.Find(notice => notice.srl == srl));

    /// <summary>Reads, once a run, which of the listed notices the player has hidden.</summary>
    public void LoadEventNotice()
    {
        if (noticeInit)
            return;
        // Set before reading, so a later call does nothing, even after the notices were loaded
        // again. This keeps it from replacing choices made since with the saved ones.
        noticeInit = true;
        notshownoticelist.Clear();
        foreach (var (key, day) in PlayerPrefsWrapper.GetObject(HiddenNoticesKey) as JsonObject ?? [])
        {
            // Passes over keys that are not numbers and notices no longer listed. They are then
            // missing from the dictionary, so the next SaveEventNotice leaves them out too.
            if (!long.TryParse(key, out long srl) || !FindEventSRL(srl))
                continue;
            notshownoticelist[key] = JsonValues.ToText(day);
            CommonTools.Log($"!!! LoadEventNotice: notshownoticelist.Add: key = {key}, value = {day}");
        }
    }

    /// <summary>
    /// A notice without an entry gives null here, which differs from the day's text, so it is
    /// shown.
    /// </summary>
    public bool IsNotShowNoticeToday(long srl) => notshownoticelist.GetValueOrDefault($"{srl}") == TodayText;

    public bool HasNoticeToShow() => gameEventList.Exists(notice => !IsNotShowNoticeToday(notice.srl));

    public void NoMoreEvent(long srl, bool noMore)
    {
        if (noMore)
            notshownoticelist[$"{srl}"] = TodayText;
        else
            notshownoticelist.Remove($"{srl}");
    }

    public void SaveEventNotice() => PlayerPrefsWrapper.SetObject(HiddenNoticesKey, AsJson(notshownoticelist));

    public void NoMorePackageEventPopup(long srl) => notshowPackageEventPopuplist[$"{srl}"] = TodayText;

    public void SaveNoMorePackageEventPopup() =>
        PlayerPrefsWrapper.SetObject(
            "PACKAGE_EVENT_POPUP",
            new JsonObject { ["packageEventPopup"] = AsJson(notshowPackageEventPopuplist) }
        );

    public void Remove(int key) => PlayerPrefsWrapper.DeleteKey($"{key}");

    /// <summary>
    /// The lambda names object? as its return type because a dictionary of strings does not convert
    /// to one of object? values.
    /// </summary>
    private static JsonObject AsJson(Dictionary<string, string> days) =>
        days.ToDictionary(day => day.Key, object? (day) => day.Value);

    /// <summary>A notice with an image, a text and a web address.</summary>
    public record struct gameEvent(
        long srl,
        string eventname,
        string imageName,
        string notice_text,
        string webUrl,
        int priority,
        bool show,
        int type
    );
}
