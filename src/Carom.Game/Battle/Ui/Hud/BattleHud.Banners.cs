namespace Carom.Game.Battle;

public static partial class BattleHud
{
    public const string HazardBannerTemplate = "Prefabs/EffectsFx/UIFX_FildSkill";

    private const float BannerHeight = 150;
    private const float BannerSeconds = 1.3f;

    /// <summary>The share of a banner's run after which it fades out.</summary>
    private const float HoldEnd = 0.82f;

    /// <summary>Rises quickly, holds, and falls again.</summary>
    private static Curve ComeAndGo => Curve.Linear((0, 0), (0.12f, 1), (HoldEnd, 1), (1, 0));

    /// <summary>The sash's dark band, inside its fading ends.</summary>
    private const float BannerWordsWidth = 600;

    /// <summary>
    /// The words of each turn banner's picture, in the player's language, and their colour. The pictures hold only the
    /// sash: drawn into them, the words stood in Latin letters over the Korean battles.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Color Tint)> BannerWords = new()
    {
        ["InGame_Message_Ready"] = ("BANNER_READY", Theme.Gold),
        ["InGame_Message_MyTurn"] = ("BANNER_MY_TURN", Theme.Teal),
        ["InGame_Message_EnemyTurn"] = ("BANNER_ENEMY_TURN", Theme.Danger),
        ["InGame_Message_CrazyMode"] = ("BANNER_FRENZY", Theme.Danger),
        ["multiplay_Message_MyTeamTurn"] = ("BANNER_TEAM_TURN", Theme.Teal),
    };

    /// <summary>Writes the words of the banner picture on the label over it; a picture with none leaves it empty.</summary>
    public static void Letter(Label words, string picture)
    {
        if (!BannerWords.TryGetValue(picture, out var banner))
        {
            words.Text = "";
            return;
        }
        words.Text = Localization.Localize(banner.Key);
        words.Color = banner.Tint;
    }

    /// <summary>Whether the turn's sash is already fading out of its run.</summary>
    public static bool TurnBannerLeaves(SceneObject banner) =>
        banner.Get<TweenAlpha>() is { Enabled: true, Factor: >= HoldEnd };

    private static Node CommonLayer(out SceneObject backdrop) =>
        Group(
                "CommonUI",
                LetterBox("AnchorTop", Pivot.Top),
                LetterBox("AnchorBottom", Pivot.Bottom),
                Group(
                    "AnchorCenter",
                    TurnBanner(),
                    RoundBanner(),
                    Group("PopupBackground", Dimmer("Background")).Front(10).With<Panel>().Hidden().Out(out backdrop)
                )
            )
            .Fill()
            .Front(40);

    private static Node LetterBox(string anchor, Pivot edge) =>
        Anchored(
            anchor,
            edge,
            Group(
                    "LetterBoxPanel",
                    Swatch("LetterBox", Theme.Ink).Size(WiderThanAnyScreen, LetterBoxHeight).Origin(edge).At(0, 0)
                )
                .At(0, 0)
                .FadeIn(0.2f)
                .Paused()
                .Hidden()
        );

    /// <summary>Sweeps in, lingers in the middle and sweeps on.</summary>
    private static Node TurnBanner() =>
        Group(
                "TurnStart",
                Art("SpriteTurnStart").Size(1),
                Title("BannerWords").Look(Theme.TurnBannerText).Width(BannerWordsWidth),
                // The goal's plate, like the band, lies over the units' class icons and bars for the sash's second:
                // they are marks, not words, and the goal is the one thing to read then.
                Image("SpriteGoalBG", "hud_plate").Size(400, 44).At(0, -74),
                Amount("LabelGoal").Width(760).At(0, -74)
            )
            .At(0, BannerHeight)
            .Move(new Vector2(400, 0), new Vector2(-400, 0), BannerSeconds, easing: Easing.Linear)
            .With<TweenPosition>(slide => slide.Curve = Curve.Linear((0, 0), (0.12f, 0.485f), (0.82f, 0.515f), (1, 1)))
            .Flashing(BannerSeconds)
            .Hidden();

    private static Node RoundBanner() =>
        Row("Round", Title("Label", Text("HUD_ROUND")).Look(Theme.RoundBannerText), Art("Num").Size(90, 110))
            .At(0, 20)
            .PopIn()
            .FadeIn(0.2f);

    [Template(HazardBannerTemplate)]
    private static SceneObject HazardBanner() =>
        Group(
                "UIFX_FildSkill",
                Group(
                        "SkillPanel",
                        Image("Band", "hud_band").Size(1400, 170).Tint(Theme.Ink).Alpha(0.85f),
                        Row(
                                "Offset",
                                Group(
                                        "IconOffset",
                                        Art("SkillIcon").Size(200),
                                        Image("SkillIconAdd", "glow").Size(200).Glowing().Blink(0.3f)
                                    )
                                    .PopIn(),
                                Group("LabelOffset", Title("Label_Skill").Look(Theme.SkillBannerText).Width(440))
                                    .SlideIn(200, 0)
                            )
                            .Gap(0)
                    )
                    .Front(30)
                    .Flashing(3.6f)
                    .With<TweenAlpha>(fade => fade.IgnoreTimeScale = false)
            )
            .Build();

    private static Node Flashing(this Node node, float seconds) =>
        node.Fade(0, 1, seconds).With<TweenAlpha>(fade => fade.Curve = ComeAndGo);
}
