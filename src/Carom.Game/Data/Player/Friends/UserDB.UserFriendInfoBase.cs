/*
 * Keeps what is known of another player, read from one JSON object, and answers whether a Kakao
 * message can reach that player. SetInfo fills the fields; the photo, the nickname and the message
 * check then work from the kakaoId stored there.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>What every list of other players knows about one of them.</summary>
    [SharedByClones]
    public class UserFriendInfoBase
    {
        /// <summary>Negative for the computer-made friend.</summary>
        public long gsn;
        public string name = "";
        public string kakaoId = "";
        public int level;
        public bool isReceiveKakao;
        public int teampower;
        public UserOwnedCharacter? leaderCharacter;

        public virtual void SetInfo(JsonObject friendItem) => SetInfo(friendItem, friendItem);

        public bool IsKakaoFriend() => kakaoId.Length > 0;

        public string GetKakaoPhotoUrl() => instance.GetKakaoAppFriend(kakaoId)?.profileUrl ?? "";

        public string GetKakaoNick() => instance.GetKakaoAppFriend(kakaoId)?.nickname ?? "";

        /// <summary>Whether a message can be sent; when it cannot, the player is told why.</summary>
        public bool CheckReceiveKakao()
        {
            if (IsKakaoFriend() && isReceiveKakao)
                return true;
            CommonTools.MessageBox(
                Localization.instance.Get(IsKakaoFriend() ? "REJECT_KAKAO_MESSAGE" : "NO_KAKAO_USER")
            );
            return false;
        }

        /// <summary>
        /// The leader is read from its own object, which the public overload makes the same as
        /// friendItem. CHARACTER_SRL is looked for in friendItem, so without it the leader becomes
        /// null whatever the second argument holds.
        /// </summary>
        protected void SetInfo(JsonObject friendItem, JsonObject? leader)
        {
            gsn = friendItem.Long("FRIEND_GSN");
            name = friendItem.Text("FRIEND_NAME");
            level = friendItem.Int("LEVEL");
            kakaoId = friendItem.Text("KAKAO_ID", "");
            // A missing or null flag counts as consent, so only a flag that is present and reads
            // as false blocks messages.
            isReceiveKakao =
                friendItem.GetValueOrDefault("IS_RECEIVE_KAKAO") is null || friendItem.Bool("IS_RECEIVE_KAKAO");
            leaderCharacter = friendItem.Has("CHARACTER_SRL") ? UserOwnedCharacter.ReadOrNull(leader) : null;
        }
    }
}
