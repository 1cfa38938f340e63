namespace Carom.Game.Social;

/// <summary>
/// The player's contacts in the device's messenger, as its plug-in lists them: "getContacts" answers a JSON list of
/// {"id", "nickname", "plays", "photo"}, and "invite" with a contact's id sends the invitation and answers whether it
/// went.
/// </summary>
public static class MessengerContacts
{
    public static void Load()
    {
        if (NativePlugIn.Messenger.Ask<string>("getContacts") is not { Length: > 0 } text)
            return;
        foreach (var entry in Json.ParseList(text)?.OfType<JsonObject>() ?? [])
        {
            var contact = new UserDB.KakaoFriendInfo
            {
                kakaoId = entry.Text("id"),
                nickname = entry.Text("nickname"),
                friendNickname = entry.Text("nickname"),
                profileUrl = entry.Text("photo", ""),
            };
            if (entry.Bool("plays"))
                UserDB.instance.AddKakaoAppFriend(contact);
            else
                UserDB.instance.AddKakaoNonAppFriend(contact);
        }
    }

    public static bool Invite(UserDB.KakaoFriendInfo contact) =>
        NativePlugIn.Messenger.Ask<bool>("invite", contact.kakaoId);
}
