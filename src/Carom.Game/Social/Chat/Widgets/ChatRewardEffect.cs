namespace Carom.Game.Social;

/// <summary>
/// The banner that announces chat lines and other players' great finds in the current scene, and fades. Lines are
/// other players' words, so the banner shows them literally and colours the whole label instead of parts of it.
/// </summary>
public partial class ChatRewardEffect : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Chat/ChatRewardEffect";
    public const int WeaponReward = 1;
    public const int CharacterReward = 2;

    public Label labelContent = null!;
    public SceneObject goContent = null!;
    public TweenAlpha taPanel = null!;
    public int nowType;
    public int nowID;

    /// <summary>The banner of the active scene, if it has one.</summary>
    public static ChatRewardEffect? Current => CommonTools.FindObectFromActiveScene<ChatRewardEffect>();

    protected virtual bool IsSwitchedOn => true;

    public void SetActive()
    {
        if (!IsSwitchedOn)
            return;
        goContent.SetActive(true);
        taPanel.Reset();
        taPanel.Play(true);
    }

    public void OnEndTween() => Hide();

    /// <summary>Takes the banner away at once; the next line or find shows it again.</summary>
    public void Hide() => goContent.SetActive(false);

    public virtual void AddChatSystem(string msg, Pivot pivot)
    {
        SetActive();
        labelContent.Color = Theme.Light;
        Show(msg, pivot);
    }

    /// <summary>A line of the channel or the guild, with its kind before the speaker's name.</summary>
    public void AddChatLine(ChatFEManager.ChatData line)
    {
        var (kind, color) = line switch
        {
            { type: ChatFEManager.CHAT_TYPE.GUILD_NORMAL } => (Localization.Localize("GUILD"), GuildColor),
            { isGM: true } => (Localization.Localize("CHAT_TYPE_GM"), Theme.Light),
            _ => (Localization.Localize("CHAT_TYPE_NORMAL"), line.IsMine ? Theme.Gold : Theme.Parchment),
        };
        AddChatSystem($"[{kind}] {line.name} : {line._msg}", Pivot.Left);
        labelContent.Color = color;
    }

    /// <summary>Announces a hero or weapon that a player found; another kind only moves the text.</summary>
    public void AddChatReward(int type, string id, string name, Pivot pivot)
    {
        SetActive();
        nowType = type;
        nowID = int.TryParse(id, out var number) ? number : 0;
        var (key, item) = type switch
        {
            WeaponReward => (
                "CHAT_TYPE_REWARD_MSG_WEAPON",
                GameDB.instance.GetWeaponInfo(nowID) is { } weapon ? (weapon.grade, weapon.name) : ((int, string)?)null
            ),
            CharacterReward => (
                "CHAT_TYPE_REWARD_MSG_CHARACTER",
                GameDB.instance.GetCharacterInfo(nowID) is { } hero ? (hero.grade, hero.name) : ((int, string)?)null
            ),
            _ => ("", null),
        };
        if (item is not var (grade, itemName))
            return;
        var gradeText = $"{grade + 1}{Localization.Localize("CHAT_REWARD_GRADE")} {itemName}";
        labelContent.Color = Theme.Gold;
        Show(Localization.LocalizeFormat(key, name, gradeText), pivot);
    }

    public virtual void OnClickRewardEffect()
    {
        if (ChattingManager.Exists)
            ChattingManager.UniqueInstance.InitChattingPopup();
    }

    /// <summary>A tap on the banner itself, which is no button of the screen: it comes and goes by itself.</summary>
    public void OnClick() => OnClickRewardEffect();

    private static readonly Color GuildColor = Theme.GuildChatKind;

    /// <summary>The banner's text is always centred in its strip; the alignment that callers ask for is not needed there.</summary>
    private void Show(string text, Pivot pivot)
    {
        labelContent.SupportEncoding = false;
        CommonTools.SetFixedText(labelContent, text);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ChatRewardEffect();
        // Only the lobby's strip is slim: the finds-only banner of the other screens keeps the plain pill's height.
        return Group("ChatRewardEffect", view.Banner().MinSize(0, StripHeight)).Build();
    }

    /// <summary>
    /// The strip, tappable, that fades out over a few seconds once shown. It carries the banner's behaviour, since a
    /// tap is told to the tapped object alone and not to those above it.
    /// </summary>
    /// <param name="textWidth">The room for its words, which fixes the strip's width whatever they say.</param>
    protected Node Banner(float textWidth = LineWidth) =>
        Pill(
                "Content",
                Icon("Icon", "icon_chat", Theme.SmallIcon),
                // One row at its own size: a long line is cut after a word, and the window that a tap opens has the rest.
                Body("Label", out labelContent).Width(textWidth).OneRow()
            )
            .Fade(1, 0, FadeSeconds, delay: ShownSeconds)
            .OnFinished(this, nameof(OnEndTween))
            .With<TweenAlpha>(tween => taPanel = tween)
            .Tappable()
            .With(this)
            .Hidden()
            .Out(out goContent);

    private const float ShownSeconds = 3;
    private const float LineWidth = 620;

    /// <summary>Slimmer than a plain pill, so that the lobby's strip passes between its panels and the team's stars.</summary>
    private const float StripHeight = 34;
    private const float FadeSeconds = 1;
}
