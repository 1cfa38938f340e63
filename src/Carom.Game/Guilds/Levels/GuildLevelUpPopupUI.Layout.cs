/*
 * Builds the level-up dialog with two rows in one body: the old and new level, and the new buff.
 * The buff row starts hidden, so the popup as built suits a level that brings no buff; SetInfo
 * reveals it when there is one.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildLevelUpPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildLevelUpPopupUI();
        // The level row has no offset of its own, while the hidden buff row already sits at height
        // 40. Showing the buff therefore takes both steps in SetInfo: lowering the level row to
        // LevelsWithBuffY and activating the buff row. The OK button reaches OnClose by name, and
        // OnClose also runs the caller's callback.
        return Dialog(
                "GuildLevelUpPopupUI",
                Text("GUILD_LEVEL_UP_TITLE"),
                DialogSize.Small,
                Group(
                        "Body",
                        Row(
                                "LevelInfo",
                                Column(
                                    Caption("Before", Text("GUILD_LOBBY_LEVEL")),
                                    Title("BeforeLevel", out view.beforeLevelLabel, "1").Width(90)
                                ),
                                Icon("Arrow", "icon_back", Theme.IconSize).Mirrored(),
                                Column(
                                    Caption("After", Text("GUILD_LOBBY_LEVEL")),
                                    Title("AfterLevel", out view.afterLevelLabel, "2").Width(90)
                                )
                            )
                            .Gap(Theme.WideGap)
                            .Out(out view.levelInfo),
                        Row(
                                "BuffInfo",
                                Icon("BuffIcon", out view.buffIcon, "", Theme.LargeIcon),
                                Column(
                                    Caption("BuffTitle", Text("GUILD_NEW_BUFF")).Width(200),
                                    Amount("BuffLabel", out view.buffLabel, "").Width(200)
                                )
                            )
                            .Gap(Theme.Gap)
                            .At(0, 40)
                            .Hidden()
                            .Out(out view.buffInfo)
                    )
                    .Size(440, 200),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(40)
            .With(view)
            .Build();
    }
}
