namespace Carom.Game.Startup;

public sealed partial class OrvelPlusManager
{
    private string _pushMsg = "";

    /// <summary>The payload of a local notification; empty when its template is missing.</summary>
    public string GetPushJson(string pushMsg, string titleMsg)
    {
        CommonTools.Log("GetPushJson...");
        if (_pushMsg.Length == 0)
        {
            _pushMsg = Resources.Load<TextAsset>("PushMsg/PushMsg")?.Text ?? "";
            CommonTools.Log(
                _pushMsg.Length == 0 ? "GetPushJson: textAsset = null" : "GetPushJson: textAsset.text = " + _pushMsg
            );
        }
        if (_pushMsg.Length == 0)
            return "";
        var title = string.IsNullOrEmpty(titleMsg) ? Localization.Localize("PUSHMSG_DEFAULT_TITLE") : titleMsg;
        var payload = Fill(Fill(_pushMsg, "title", title), "content", pushMsg);
        CommonTools.Log("GetPushJson: jsonText = " + payload);
        return payload;
    }

    private static string Fill(string template, string member, string text)
    {
        var marker = $"\"{member}\":\"";
        // Escaped, so that a quote or a line break in a message leaves the payload whole.
        var escaped = Json.Write(text)[1..^1];
        return template.Insert(template.IndexOf(marker, StringComparison.Ordinal) + marker.Length, escaped);
    }
}
