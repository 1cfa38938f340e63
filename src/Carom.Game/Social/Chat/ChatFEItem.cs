namespace Carom.Game.Social;

/// <summary>
/// One line of the chat window: its kind, who spoke and what, coloured by kind and by whose line it is. A name opens
/// that player's profile and a found hero or weapon its details. Players' words are shown literally, never read as
/// colour tags.
/// </summary>
public sealed partial class ChatFEItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Chat/ChatFEItem";
    public const float Height = 40;
    private const char ItemMark = '#';
    private const string FusionFind = "9";

    // The chat's colours, in the theme's words: mine in gold, the system in red, guilds in blue, finds in violet.
    public static readonly Color CHAT_COLOR_SYSTEM = Theme.Danger;
    public static readonly Color CHAT_COLOR_NORMAL = Theme.Parchment;
    public static readonly Color CHAT_COLOR_NORMAL_MINE = Theme.Gold;
    public static readonly Color CHAT_COLOR_NORMAL_OTHER = Theme.Parchment;
    public static readonly Color CHAT_COLOR_GUILD = Theme.GuildChat;
    public static readonly Color CHAT_COLOR_GUILD_MINE = Theme.Gold;
    public static readonly Color CHAT_COLOR_GUILD_MASTER = Theme.GuildChatKind;
    public static readonly Color CHAT_COLOR_GUILD_OTHER = Theme.GuildChat;
    public static readonly Color CHAT_COLOR_GET = Theme.Dark;
    public static readonly Color CHAT_COLOR_GET_NAME_HERO = Theme.Light;
    public static readonly Color CHAT_COLOR_GET_NAME_EQUIP = Theme.Water;
    public static readonly Color CHAT_COLOR_WHISPER = Theme.Gold;
    public static readonly Color CHAT_COLOR_WHISPER_MINE = Theme.Gold;
    public static readonly Color CHAT_COLOR_WHISPER_OTHER = Theme.Parchment;
    public static readonly Color CHAT_COLOR_GM = Theme.Light;

    public long gsn;
    public int weapon_id;
    public int char_id;
    public long eventSrl;
    public ChattingManager.MultiInviteInfo? multiInviteInfo;
    public string sInviter = "";
    public string sDungeonName = "";
    public string url = "";
    private Label labelType = null!;
    private Label labelName = null!;
    private Label labelContentsLeft = null!;
    private Label labelGetItem = null!;
    private Label labelContentsRight = null!;
    private SceneObject spriteUnderLine = null!;
    private HorizontalLayout layout = null!;
    private SceneObject InviteBtn = null!;
    private BoxCollider boxCollider = null!;

    /// <summary>The name's clicks: they open the speaker's profile.</summary>
    private EventListener userInfoListner = null!;

    /// <summary>The found hero's or weapon's clicks: they open its details.</summary>
    private EventListener itemInfoListner = null!;

    /// <summary>The labels of a line, in their order on it.</summary>
    public enum CHAT_LABEL
    {
        TYPE,
        NAME,
        CONTENT_LEFT,
        ITEM,
        CONTENT_RIGHT,
    }

    private Label[] Labels => [labelType, labelName, labelContentsLeft, labelGetItem, labelContentsRight];

    public void SetChatContents(ChatFEManager.ChatData line)
    {
        foreach (var label in Labels)
        {
            label.SupportEncoding = false;
            CommonTools.SetFixedText(label, "");
        }
        (gsn, char_id, weapon_id) = (long.TryParse(line.id, out var number) ? number : 0, 0, 0);
        (eventSrl, multiInviteInfo, url, targetLabel) = (0, null, "", null);
        spriteUnderLine.SetActive(false);
        InviteBtn.SetActive(false);
        userInfoListner.Clicked = _ => OnClickUserInfo();
        itemInfoListner.Clicked = null;
        MsgInfoURLListner.Clicked = null;
        switch (line.type)
        {
            case ChatFEManager.CHAT_TYPE.SYSTEM when line._reward == InvitationLine:
                FillInvitation(line);
                break;
            case ChatFEManager.CHAT_TYPE.NORMAL:
                FillSaid(
                    line,
                    line.isGM ? "CHAT_TYPE_GM" : "CHAT_TYPE_NORMAL",
                    line.isGM ? CHAT_COLOR_GM : CHAT_COLOR_NORMAL
                );
                Paint(
                    line.isGM ? CHAT_COLOR_GM
                    : IsOwn ? CHAT_COLOR_NORMAL_MINE
                    : CHAT_COLOR_NORMAL_OTHER
                );
                CheckMessageInURL(labelContentsLeft);
                break;
            case ChatFEManager.CHAT_TYPE.GUILD_NORMAL:
                FillSaid(line, "CHAT_TYPE_GUILD", CHAT_COLOR_GUILD);
                Paint(
                    IsOwn ? CHAT_COLOR_GUILD_MINE
                    : UserDB.instance.userGuildInfo.masterGsn == gsn ? CHAT_COLOR_GUILD_MASTER
                    : CHAT_COLOR_GUILD_OTHER
                );
                CheckMessageInURL(labelContentsLeft);
                break;
            case ChatFEManager.CHAT_TYPE.WHISPER:
                FillWhisper(line);
                CheckMessageInURL(labelContentsLeft);
                break;
            case ChatFEManager.CHAT_TYPE.REWARD:
                FillReward(line);
                break;
            default:
                Show(labelName, line.name);
                Show(labelContentsLeft, line._msg);
                foreach (var label in Labels)
                    label.Color = CHAT_COLOR_SYSTEM;
                break;
        }
        SetActiveLabel();
        SetBoxCollider();
    }

    /// <summary>Shows each label only while it has something to say.</summary>
    public void SetActiveLabel()
    {
        foreach (var label in Labels)
            label.Owner.SetActive(label.Text.Length > 0);
        labelName.Owner.Transform.Parent!.Owner.SetActive(labelName.Text.Length > 0);
        // Words that end the line may run to its right edge before they wrap; words before a find's name leave it and
        // the words after it their room.
        var room = LineWidth - 2 * Theme.Gap - WidthBefore(labelType) - WidthBefore(labelName);
        labelContentsLeft.LineWidth =
            labelGetItem.Text.Length > 0 || labelContentsRight.Text.Length > 0
                ? Math.Min(TextWidth, room - WidthBefore(labelGetItem) - WidthBefore(labelContentsRight))
                : Math.Max(TextWidth, room);
        layout.Reposition();
    }

    private static float WidthBefore(Label label) => label.Text.Length > 0 ? label.PrintedSize.X + Theme.TightGap : 0;

    /// <summary>The words of a find, without the marks about its hero or weapon.</summary>
    public static string RewardWords(ChatFEManager.ChatData line) => RewardText(line).Replace($"{ItemMark}", "");

    /// <summary>The text of a find: the way it was found, with the hero or weapon between two marks.</summary>
    public static string RewardText(ChatFEManager.ChatData line)
    {
        var (key, grade, name) = line._reward switch
        {
            ChatRewardEffect.CharacterReward when GameDB.instance.GetCharacterInfo(ToInt(line.id)) is { } hero => (
                line._msg == FusionFind
                    ? "CHAT_TYPE_REWARD_MSG_FUSION_CHARACTER"
                    : "CHAT_TYPE_REWARD_MSG_RANDOM_CHARACTER",
                hero.grade,
                hero.name
            ),
            ChatRewardEffect.WeaponReward when GameDB.instance.GetWeaponInfo(ToInt(line.id)) is { } weapon => (
                "CHAT_TYPE_REWARD_MSG_WEAPON",
                weapon.grade,
                weapon.name
            ),
            _ => ("", 0, ""),
        };
        if (key.Length == 0)
            return "";
        var item = $"{ItemMark}{grade + 1}{Localization.Localize("CHAT_REWARD_GRADE")} {name}{ItemMark}";
        return Localization.LocalizeFormat(key, line.name, item);
    }

    private bool IsOwn => gsn == UserDB.instance.gsn;

    private static int ToInt(string text) => int.TryParse(text, out var number) ? number : 0;

    private void FillSaid(ChatFEManager.ChatData line, string kindKey, Color kindColor)
    {
        Show(labelType, $"[{Localization.Localize(kindKey)}]");
        labelType.Color = kindColor;
        Show(labelName, $"{line.name} : ");
        Show(labelContentsLeft, line._msg);
    }

    /// <summary>A received whisper names its sender; one the player sent reads "own name : [partner] words".</summary>
    private void FillWhisper(ChatFEManager.ChatData line)
    {
        Show(labelType, $"[{Localization.Localize("CHAT_TYPE_WHISPER")}]");
        labelType.Color = CHAT_COLOR_WHISPER;
        if (line.IsMine)
        {
            Show(labelName, $"{UserDB.instance.nick} : ");
            Show(labelContentsLeft, $"[{line.name}] {line._msg}");
            Paint(CHAT_COLOR_WHISPER_OTHER);
            spriteUnderLine.SetActive(false);
            return;
        }
        Show(labelName, $"{line.name} : ");
        Show(labelContentsLeft, line._msg);
        // The sender's name is underlined in the system's red, which sets a whisper received apart from one sent.
        Paint(CHAT_COLOR_WHISPER_MINE, underline: CHAT_COLOR_SYSTEM);
    }

    private void FillReward(ChatFEManager.ChatData line)
    {
        if (line._reward == ChatRewardEffect.CharacterReward)
        {
            char_id = ToInt(line.id);
            itemInfoListner.Clicked = _ => OnClickCharacterInfo();
        }
        else
        {
            weapon_id = ToInt(line.id);
            itemInfoListner.Clicked = _ => OnClickWeaponInfo();
        }
        var pieces = RewardText(line).Split(ItemMark);
        Show(labelContentsLeft, pieces[0]);
        Show(labelGetItem, pieces.Length > 1 ? pieces[1] : "");
        Show(labelContentsRight, pieces.Length > 2 ? pieces[2] : "");
        labelContentsLeft.Color = labelContentsRight.Color = CHAT_COLOR_GET;
        labelGetItem.Color = char_id > 0 ? CHAT_COLOR_GET_NAME_HERO : CHAT_COLOR_GET_NAME_EQUIP;
        SetLabelCollider(labelGetItem);
        if (labelGetItem.Text.Length > 0)
            SetUnderLine(spriteUnderLine, labelGetItem, labelGetItem.Color, line.type);
    }

    /// <summary>
    /// The speaker's name and words in one colour; another player's name is underlined as a link, in the same colour
    /// unless another is given.
    /// </summary>
    private void Paint(Color color, Color? underline = null)
    {
        labelName.Color = labelContentsLeft.Color = labelContentsRight.Color = color;
        SetLabelCollider(labelName);
        if (!IsOwn && gsn > 0 && color != CHAT_COLOR_GM)
            SetUnderLine(spriteUnderLine, labelName, underline ?? color, ChatFEManager.CHAT_TYPE.NORMAL);
        else
            spriteUnderLine.SetActive(false);
    }

    private static void Show(Label label, string text) => CommonTools.SetFixedText(label, text);

    private void OnClickUserInfo()
    {
        if (SceneMgr.CurrentLevelName != SceneNames.BattleTestScene && gsn > 0 && !IsOwn)
            CommonTools.RequestFriendUnitInfo(gsn);
    }

    private void OnClickCharacterInfo()
    {
        if (SceneMgr.CurrentLevelName == SceneNames.BattleTestScene)
            return;
        if (CharacterInfoUI.Show(char_id, 0, 1, false).OrNull() is { } popup && ChatWindow.OrNull() is { } window)
        {
            CommonTools.SetParent(window, popup.Owner);
            popup.Transform.LocalScale = Vector3.One;
            CommonTools.SetLocalPosZ(popup.Owner, DetailDepth);
        }
    }

    private void OnClickWeaponInfo() => WeaponDetailInfoPanel.Show(weapon_id, 0, null, ChatWindow.OrNull()?.Transform);

    /// <summary>The chat window's content, under which details open so that they stand in front of it.</summary>
    private SceneObject? ChatWindow =>
        parentUI = parentUI.OrNull() ?? SceneObject.FindFirst<ChatFEManager>().OrNull()?.Owner;

    private const float DetailDepth = -20;

    [Transient]
    private SceneObject? parentUI;
}
