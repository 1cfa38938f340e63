namespace Carom.Game.Social;

/// <summary>
/// Asks for a player's name and hands it to the caller. Two tabs offer names to pick instead of typing one: the
/// players whom the server suggests, and the contacts in the messenger who play.
/// </summary>
public sealed class AddFriendUI : Behaviour
{
    public const int LongestName = 20;
    public const int ShownNames = 5;
    private const string TemplatePath = "Prefabs/UI/Friend/AddFriendUI";
    private const string OkButton = "BtnOk";
    private const float PickWidth = 420;

    private TextInput addFriendName = null!;
    private AddFriendDelegate? resultDelegate;
    private ImageButton recommendTab = null!;
    private ImageButton messengerTab = null!;
    private readonly SceneObject[] picks = new SceneObject[ShownNames];
    private readonly Label[] pickLabels = new Label[ShownNames];
    private Label emptyNote = null!;
    private readonly string[] pickedNames = new string[ShownNames];

    public delegate void AddFriendDelegate(UIPopupState state, string friendName);

    /// <summary>The names that the shown tab offers, in their order.</summary>
    public IEnumerable<string> OfferedNames => pickedNames.Take(picks.Count(pick => pick.ActiveSelf));

    public static void Show(AddFriendDelegate onResult)
    {
        var popup = CommonTools.AddChild<AddFriendUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.resultDelegate = onResult;
        popup.OnRecommendTabBtnClick();
    }

    /// <summary>Whether the name passes the filter; when it does not, the player is told.</summary>
    public static bool CheckName(string name)
    {
        if (new CurseFilter(Theme.BodyText.Font).FilterCurse(name))
            return true;
        CommonTools.MessageBox(Localization.Localize("CREATEUSER_PROHIBITED_WORD"));
        return false;
    }

    protected override void OnTeardown() => resultDelegate = null;

    /// <summary>The players whom the server suggests, fetched when too few are held; friends already are left out.</summary>
    public void OnRecommendTabBtnClick()
    {
        Choose(recommendTab);
        UserDB.instance.RequestRecommendFriendList(
            ShownNames,
            () =>
            {
                if (this != null && !recommendTab.IsEnabled)
                    Offer(
                        UserDB
                            .instance.GetRecommendFriendList()
                            .Where(player => !IsFriend(player.name))
                            .Select(player =>
                                (player.name, Localization.LocalizeFormat("ADD_FRIEND_PICK", player.name, player.level))
                            ),
                        "ADD_FRIEND_NO_RECOMMEND"
                    );
            }
        );
    }

    /// <summary>The messenger's contacts who play and are not friends yet, by the names they play under.</summary>
    public void OnKAKAOTabBtnClick()
    {
        Choose(messengerTab);
        Offer(
            UserDB
                .instance.GetAllKakaoAppFriendList()
                .Select(contact => contact.friendNickname)
                .Where(name => name.Length > 0 && !IsFriend(name))
                .Select(name => (name, name)),
            "ADD_FRIEND_NO_MESSENGER_PLAYER"
        );
    }

    private static bool IsFriend(string name) => UserDB.instance.friendList.Values.Any(friend => friend.name == name);

    private void Choose(ImageButton tab)
    {
        recommendTab.IsEnabled = tab != recommendTab;
        messengerTab.IsEnabled = tab != messengerTab;
        Offer([], "");
    }

    /// <summary>Shows up to five names to pick, or says why there are none.</summary>
    private void Offer(IEnumerable<(string Name, string Shown)> names, string emptyKey)
    {
        var offered = names.Take(ShownNames).ToList();
        for (var index = 0; index < ShownNames; index++)
        {
            picks[index].SetActive(index < offered.Count);
            pickedNames[index] = index < offered.Count ? offered[index].Name : "";
            if (index < offered.Count)
            {
                // A name is its player's own words: shown as typed.
                pickLabels[index].SupportEncoding = false;
                pickLabels[index].Text = offered[index].Shown;
            }
        }
        emptyNote.Owner.SetActive(offered.Count == 0 && emptyKey.Length > 0);
        if (emptyKey.Length > 0)
            emptyNote.Text = Localization.Localize(emptyKey);
    }

    private void OnPick(SceneObject pick) => addFriendName.text = pickedNames[Array.IndexOf(picks, pick)];

    // Tall as it is, it keeps the screen's middle: it opens over the helpers' list, which stands over the top bar.
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AddFriendUI();
        return Dialog(
                "AddFriendUI",
                Text("ADD_FRIEND_TITLE"),
                DialogSize.Small,
                InputField("AddFriendName", Text("ADD_FRIEND_NAME"), LongestName)
                    .FillWidth()
                    .Out(out view.addFriendName),
                TabBar(
                    "Tabs",
                    TabButton("RecommendTab", Text("ADD_FRIEND_TAB_RECOMMEND"), view, nameof(OnRecommendTabBtnClick))
                        .Out(out view.recommendTab),
                    TabButton("MessengerTab", Text("ADD_FRIEND_TAB_MESSENGER"), view, nameof(OnKAKAOTabBtnClick))
                        .Out(out view.messengerTab)
                ),
                Overlay(
                        Column(
                                "Picks",
                                Repeat(
                                    ShownNames,
                                    index =>
                                        SecondaryButton($"Pick{index}", default, view, nameof(OnPick))
                                            .Small()
                                            .Width(PickWidth)
                                            .Out(out view.pickLabels[index])
                                            .Out(out view.picks[index])
                                )
                            )
                            .Gap(Theme.TightGap),
                        Paragraph("Empty", out view.emptyNote).Width(PickWidth).Lines(2).Hidden()
                    )
                    .Height(ShownNames * 52),
                Row(
                    PlainButton("BtnCancel", Text("CLOSE"), view, nameof(OnButtonClick)).With<BackButtonManager>(),
                    PrimaryButton(OkButton, Text("ADD_FRIEND_SEND"), view, nameof(OnButtonClick))
                )
            )
            .With(view)
            .Build();
    }

    private void OnButtonClick(SceneObject button)
    {
        var name = addFriendName.text;
        if (button.Name != OkButton)
            resultDelegate?.Invoke(UIPopupState.CANCEL, "");
        else if (name.Length == 0)
            return;
        else if (CheckName(name))
            resultDelegate?.Invoke(UIPopupState.SUBMIT, name);
        Owner.Destroy();
    }
}
