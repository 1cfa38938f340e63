using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <summary>
/// One player's panel in the dock of a shared battle: name, slot, whether the player acts, commands or is away, the
/// player's chat emotions and, for the host, the revival of a player whose units have all fallen.
/// </summary>
public sealed partial class UserInfoBE : Behaviour
{
    public const string RevivalListKey = NetBattleController.RevivalListKey;
    private const int Slots = 3;

    private static readonly Color OwnTag = Theme.OwnPlayerTag;
    private static readonly Color OtherTag = Theme.OtherPlayerTag;
    private static readonly Color AwayTag = Theme.AwayPlayerTag;
    private static readonly Color DimmedText = Theme.DimmedPlayerText;
    private static readonly Color NameText = Theme.PlayerNameText;
    private static readonly Color AwayText = Theme.AwayPlayerText;
    public static readonly Color grayscaleColor = Theme.Dimmed;

    public long gsn;
    public int userSlot;
    public bool isMySlot;
    public bool isActive;
    public bool isDisconnected;
    public int resurrenctionLimits;

    public DockIcon[] dockIconArray = [];

    public Label labelName = null!;
    public Sprite plate = null!;
    public Sprite nameTagBG = null!;
    public Sprite userSlotTag = null!;
    public Sprite spritePlayer = null!;
    public Sprite spritePlayerEffect = null!;
    public Sprite activationCover = null!;
    public Sprite activationGlow = null!;
    public Sprite inactiveCover = null!;
    public MultiDockActiveEffector activeEffect = null!;
    public SceneObject goConnect = null!;
    public SceneObject? goConnectEffect;
    public SceneObject playerTopObj = null!;
    public SceneObject playerTopEffect = null!;
    public SceneObject resurrection = null!;
    public ImageButton resurrectionBtn = null!;
    public SceneObject resurrectionState = null!;
    public Label? resurrectionLabel;
    public MultiChatEmotionItem chatEmotion = null!;

    public TweenPosition tweenPosition = null!;
    public TweenScale tweenScale = null!;
    public TweenAlpha? twMyTurnEffect;
    public TweenAlpha blinkerEffect = null!;
    public TweenScale[] twDisconnectEffectScale = [];
    public TweenAlpha[] twDisconnectEffectAlpha = [];
    public Vector3 activePosition;
    public Vector3 inactivePosition;
    public Vector3 activeScale = Vector3.One;
    public Vector3 inactiveScale = Vector3.One;

    private bool initialised;

    public readonly List<Label> listLabel = [];
    public readonly List<Color> listLabelColor = [];
    public readonly List<Sprite> listSprite = [];
    public readonly List<Color> listSpriteColor = [];
    public readonly List<Picture> listTexture = [];
    public readonly List<Color> listTextureColor = [];

    /// <summary>Whose turn a panel shows.</summary>
    public enum INGAME_TURN
    {
        MyTurn,
        OtherTurn,
        EnemyTurn,
    }

    protected override void OnWake() => Init();

    protected override void OnTeardown() => MemPlayerPrefs.instance.DeleteKey(RevivalListKey);

    /// <summary>Once, whichever comes first: the panel's waking, or the dock's filling it while its layer is still hidden.</summary>
    public void Init()
    {
        if (initialised)
            return;
        initialised = true;
        // The panel rests where the dock placed it, a little smaller, and rises to full size when it acts.
        (inactivePosition, activePosition) = (
            Transform.LocalPosition,
            Transform.LocalPosition + new Vector3(0, Lift, 0)
        );
        (inactiveScale, activeScale) = (Transform.LocalScale * new Vector3(Resting, Resting, 1), Transform.LocalScale);
        (Transform.LocalPosition, Transform.LocalScale) = (inactivePosition, inactiveScale);
        (tweenPosition.from, tweenPosition.to) = (inactivePosition, activePosition);
        (tweenScale.from, tweenScale.to) = (inactiveScale, activeScale);
        RememberColours();
        resurrection.SetActive(false);
        resurrectionState.SetActive(false);
    }

    public void SetUserInfo(BsonDocument entry)
    {
        userSlot = entry["userSlot"].Int;
        gsn = entry["gsn"].Long;
        isMySlot = gsn == UserDB.instance.gsn;
        labelName.Text = entry["name"].Text;
        labelName.Owner.SetActive(true);
        isActive = false;
        SetActivation(true);
    }

    public void SetUserInfo(BsonDocument entry, string player, string playerEffect)
    {
        SetUserInfo(entry);
        spritePlayer.SpriteName = player;
        spritePlayerEffect.SpriteName = playerEffect;
        spritePlayer.MakePixelPerfect();
    }

    public void SetResurrectionInfo(int cost, int limits)
    {
        resurrectionLabel = resurrection.Transform.Find("ReqButton/Label")?.Get<Label>();
        if (resurrection.Transform.Find("ReqButton/Crystal")?.Get<Label>() is { } price)
            price.Text = $"{cost}";
        resurrenctionLimits = limits;
    }

    public void SetCommander(int commanderSlot) => Mark(commanderSlot, commands: true);

    public void SetAwaiter(int commanderSlot) => Mark(commanderSlot, commands: false);

    private void Mark(int commanderSlot, bool commands)
    {
        activationCover.Owner.SetActive(commands);
        activationGlow.Owner.SetActive(commands);
        // The tag names who plays this action: an away player's panel shows the number of the one commanding for it.
        userSlotTag.SpriteName = MakeTimeSpriteName(commanderSlot, commands ? "blue" : "yellow");
        nameTagBG.Color = commands ? OwnTag : OtherTag;
    }

    public void SetActivation(bool active)
    {
        if (active == isActive)
            return;
        isActive = active;
        foreach (var icon in dockIconArray)
            icon.isActive = active;
        if (active)
            tweenPosition.OnFinished = _ => activeEffect.Show();
        else
        {
            activationCover.Owner.SetActive(false);
            activationGlow.Owner.SetActive(false);
            userSlotTag.SpriteName = MakeTimeSpriteName(userSlot, isMySlot ? "blue" : "yellow");
            nameTagBG.Color = isDisconnected ? AwayTag : OwnColour;
            tweenPosition.OnFinished = null;
        }
        tweenPosition.Play(active);
        tweenScale.Play(active);
        inactiveCover.Owner.SetActive(!active);
    }

    public void EnableResurrection(bool enabled) => resurrectionBtn.IsEnabled = enabled;

    public void OnDisconnect()
    {
        if (isDisconnected)
            return;
        isDisconnected = true;
        labelName.Owner.SetActive(false);
        goConnect.SetActive(true);
        nameTagBG.Color = AwayTag;
    }

    public void OnConnect()
    {
        isDisconnected = false;
        labelName.Owner.SetActive(true);
        goConnect.SetActive(false);
        nameTagBG.Color = OwnColour;
    }

    /// <summary>The revive is offered while revives are left and every unit of the player has fallen.</summary>
    public void UpdateResurrection(bool offered)
    {
        bool show = offered && resurrenctionLimits > 0;
        if (dockIconArray.Any(icon => icon.state != DockIcon.State.Dead))
            show = false;
        if (show == resurrection.ActiveSelf)
            return;
        resurrection.SetActive(show);
        if (!show)
            return;
        resurrectionState.SetActive(false);
        resurrectionBtn.Owner.SetActive(true);
        resurrectionLabel.OrNull()?.Text = $"{Localization.Localize("DEFEATUI_RESURRECTION")} ({resurrenctionLimits})";
    }

    /// <summary>The host asks for this player's revival; it goes with the host's next action-ready.</summary>
    public void OnResurrection(SceneObject sender)
    {
        if (resurrenctionLimits <= 0)
            return;
        var prefs = MemPlayerPrefs.instance;
        if (prefs.GetObject(RevivalListKey) is not long[] requested)
            prefs.SetObject(RevivalListKey, requested = new long[Slots]);
        if (userSlot is >= 0 and < Slots)
            requested[userSlot] = gsn;
        sender.SetActive(false);
        resurrectionState.SetActive(true);
    }

    /// <summary>
    /// The server refused the revival asked for last: the request mark gives way to the button again, so that the host
    /// sees that nothing was bought and may ask once more. A request still waiting to be sent keeps its mark.
    /// </summary>
    public void OfferResurrectionAgain()
    {
        if (!resurrectionState.ActiveSelf)
            return;
        if (
            MemPlayerPrefs.instance.GetObject(RevivalListKey) is long[] pending
            && userSlot is >= 0 and < Slots
            && pending[userSlot] == gsn
        )
            return;
        resurrectionState.SetActive(false);
        resurrectionBtn.Owner.SetActive(true);
    }

    public void ApplyEmotion(int emotionNum) => chatEmotion.OnActionEmotion(emotionNum);

    public static string MakeTimeSpriteName(int slot, string word) => $"multiplay_time_{slot + 1}P_{word}";

    private Color OwnColour => isMySlot ? OwnTag : OtherTag;
}
