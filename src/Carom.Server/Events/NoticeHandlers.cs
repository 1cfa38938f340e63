namespace Carom.Server.Events;

/// <summary>The notices of the login: the standing ones and the one of the day of the week, from the table "Notice".</summary>
internal static class NoticeHandlers
{
    private const int EveryDay = -1;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new()
        {
            ["EVENT_NOTICE"] = context
                .Tables["Notice"]
                .Where(row => row.Int("weekday") is var day && (day == EveryDay || day == (int)context.Today.DayOfWeek))
                .OrderByDescending(row => row.Int("priority"))
                .Select(row => new Reply
                {
                    ["SRL"] = row.Long("srl"),
                    ["NAME"] = context.Words(row, "name"),
                    ["IMAGE_NAME"] = row["image"],
                    ["WEB_URL"] = row["web_url"],
                    ["NOTICE_TEXT"] = context.Words(row, "text"),
                    ["PRIORITY"] = row.Int("priority"),
                    ["NOTICE_TYPE"] = 0,
                })
                .ToList(),
        };
}
