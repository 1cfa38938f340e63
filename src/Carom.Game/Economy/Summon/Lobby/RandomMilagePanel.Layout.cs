/*
 * Builds the mileage card and fills the fields that the panel's behaviour works on. Parts are
 * bound while the tree is described, and the panel itself joins the same root last. The caption
 * and the claim button share one place because `checkComplete` shows one exactly when it hides the
 * other.
 */
namespace Carom.Game.Economy;

public sealed partial class RandomMilagePanel
{
    public static Node Layout(RandomCharacterMgrNew lobby)
    {
        var view = new RandomMilagePanel { _RandomCharacterMgrNew = lobby };
        // A claim travels the other way, from the panel through the lobby's
        // `_RequestOpenCharacter`.
        lobby.randomMilagePanel = view;
        // Glow and button start hidden, as below the reward point. `_RandomMilagePanel` stays
        // empty until the root is built, and a gradual `ShowPanel` before that returns without
        // fading.
        return Card(
                "RandomMilagePanel",
                Row(
                    Heading("Title", Text("RANDOM_MILAGE_TITLE")),
                    Spacer(),
                    IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton))
                ),
                Overlay(
                    Gauge("MilageBar", "bar_fill_gold").Size(230, 26).Out(out view._MilageBar),
                    Image("ShiningBar", "glow")
                        .Size(260, 60)
                        .Pin(Pivot.Center)
                        .Tint(Theme.Gold)
                        .Glowing()
                        .Blink()
                        .Hidden()
                        .Out(out view._ShiningBar),
                    Amount("MilageNum", out view._MilageNum).Look(Theme.GaugeText).Width(100).Front(2)
                ),
                Overlay(
                    Caption("GetText", Text("RANDOM_MILAGE_SHORT")).Width(230).Out(out view._GetText),
                    PrimaryButton("GetButton", Text("RANDOM_MILAGE_GET"), view, nameof(OnGetButton))
                        .Small()
                        .Hidden()
                        .Out(out view._GetButton)
                )
            )
            .Gap(Theme.TightGap)
            .Size(270, 170)
            .With<Panel>()
            .WhenBuilt(root => view._RandomMilagePanel = [root.Get<Panel>()!])
            .With(view);
    }
}
