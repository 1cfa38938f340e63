namespace Carom.Game.Social;

public sealed partial class UserDetailInfoPanel
{
    private const int HeroColumns = 5;
    private const float HeroCellWidth = IllustBookItem.Width + 6;
    private const float HeroCellHeight = IllustBookItem.Height + 4;

    // One row and the list's faded edges, so that a single row rests without a scroll bar. The list's window takes
    // its fades out of the ring's room; the heroes stand further from the rim than that room all the same.
    private const float HeroListHeight = HeroCellHeight + 2 * Vocabulary.ListFade;

    // The profile's blocks stand close, and the panel stands lower, its foot over the navigation bar, so that its
    // ribbon and close button stand under the top bar: they lay over the purse, and at a dialog's wider gaps the panel
    // lowered that far would have run off the screen's foot.
    private const float BlockGap = Theme.TightGap;
    internal const float Lowered = 36;

    // Room between the hero list and its ring's rim, so that the stars under the last row clear the rim.
    internal const float HeroRingRoom = 12;

    public SpriteChangeByParam rightTop = null!;
    public SceneObject leftTopTitle = null!;
    public float userLevelYPos;

    protected override void OnWake()
    {
        recyclePanel.Init();
        userLevelYPos = userLevel.Transform.LocalPosition.Y;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserDetailInfoPanel();
        return Dialog(
                "UserDetailInfoPanel",
                Text("PROFILE_TITLE"),
                DialogSize.Medium,
                Medalled(
                        Row(
                                "RightTop",
                                Icon("Face", "Icon_Menu_Friend", 72),
                                Column(
                                        Row(
                                                "LeftTopTitle",
                                                Heading("UserLevel", out view.userLevel).Width(240),
                                                Caption("LoginLabel", out view.loginLable).Width(190)
                                            )
                                            .Out(out view.leftTopTitle),
                                        Row(
                                            Paragraph("MyWord", out view.myWordLable).Lines(2).Width(370),
                                            IconButton("BtnMyWord", "icon_edit", view, nameof(OnMyword))
                                                .Out(out view.btnMyWord)
                                        )
                                    )
                                    .Gap(4)
                                    .Items(Pivot.Left),
                                Spacer(),
                                Button(
                                        "BtnLike",
                                        ButtonLook.Secondary,
                                        Icon("Icon", "icon_friendship", Theme.SmallIcon),
                                        Amount("Like", out view.likeLable).Width(60)
                                    )
                                    .OnClick(view, nameof(OnLike))
                                    .Pressable()
                                    .Small()
                                    .Out(out view.btnLike)
                            )
                            .Pad(14, 2)
                            .Width(SectionsWidth)
                    )
                    .Out(out view.rightTop),
                view.Sections(),
                Caption("CharacterNumber", out view.characterNumber).Width(600),
                Group(
                        "Heroes",
                        Image("Bronze", MedalRing(Grade_Bronze)).Fill().Out(out view.leftBg[Grade_Bronze]),
                        Image("Silver", MedalRing(Grade_Silver)).Fill().Out(out view.leftBg[Grade_Silver]).Hidden(),
                        Image("Gold", MedalRing(Grade_Gold)).Fill().Out(out view.leftBg[Grade_Gold]).Hidden(),
                        RecyclingList(
                                "HeroList",
                                out view.recyclePanel,
                                UserDetailCharacterListItem.TemplatePath,
                                HeroColumns,
                                HeroCellWidth,
                                HeroCellHeight
                            )
                            .Size(HeroColumns * HeroCellWidth + 12, HeroListHeight)
                    )
                    .Size(SectionsWidth, HeroCellHeight + 8 + 2 * HeroRingRoom),
                LiveRow(
                        "Buttons",
                        Pivot.Center,
                        Theme.Gap,
                        PlainButton("BtnClose", Text("CLOSE"), view, nameof(OnClosePopup))
                            .With<BackButtonManager>()
                            .Small(),
                        SecondaryButton("BtnInfo", Text("PROFILE_BATTLE_RECORD"), view, nameof(OnInfo)).Small(),
                        SecondaryButton("BtnShowTroops", Text("PROFILE_TROOP"), view, nameof(OnShowTroop))
                            .Small()
                            .Out(out view.btnShowTroops),
                        PrimaryButton("BtnAddFriend", Text("FRIEND_ADD"), view, nameof(OnAddFriend))
                            .Out(out view.btnAddFriend)
                    )
                    .Out(out view.buttons),
                CloseButton(view, nameof(OnClosePopup))
            )
            .Gap(BlockGap)
            .With(view)
            .Build();
    }

    private const float SectionsWidth = 3 * 228 + 2 * Theme.TightGap;
}
