/*
 * Lights rune lamps on request and fades the whole row out together. ShowRune lights a slot and
 * restarts the clock that all the slots share, and OnFrame turns that clock into the panel's
 * opacity, then puts the lamps out when the time is up.
 */
namespace Carom.Game.Battle;

/// <summary>A row of lamps at a unit's feet, one for each rune, that light as the runes act and then fade.</summary>
public sealed class BattleRuneUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Battle/BattleRuneInfo";

    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;
    private const float delaytime = 1;
    private const float showtime = 2.5f;

    private readonly bool[] runeState = new bool[Slots];
    private readonly Sprite[] runeSprite = new Sprite[Slots];
    private Panel panel = null!;
    private bool showRuneui;
    private float updateTime;

    /// <summary>Slots count from 1.</summary>
    public void ShowRune(int pos)
    {
        // A rune that is still lit does not restart the clock, while a newly lit one brings the
        // whole row back to full opacity.
        if (runeState[pos - 1])
            return;
        Light(pos - 1, true);
        (showRuneui, updateTime) = (true, 0);
    }

    protected override void OnFrame()
    {
        if (!showRuneui)
            return;

        // The row stays opaque for 1 second and fades over the next 2.5: at 2.25 seconds, 1 - 1.25
        // / 2.5 = 0.5.
        panel.Alpha = Math.Clamp(1 - (updateTime - delaytime) / showtime, 0, 1);
        showRuneui = updateTime < delaytime + showtime;
        updateTime += Time.Delta;
        // The lamps go out only on the closing frame, when the panel has just reached zero
        // opacity, so the change is not seen.
        for (var slot = 0; !showRuneui && slot < Slots; slot++)
            Light(slot, false);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BattleRuneUI();
        return Group(
                "BattleRuneInfo",
                Row(
                        Repeat(
                            Slots,
                            slot =>
                                Image($"Rune{slot + 1}", out view.runeSprite[slot], "rune_off")
                                    .FromAtlas(UnitHud.AtlasPath)
                                    .Size(18, 22)
                        )
                    )
                    .Gap(0)
                    .At(0, -98)
            )
            .With(out view.panel, panel => panel.Alpha = 0)
            .With(view)
            .Build();
    }

    private void Light(int slot, bool isLit)
    {
        runeState[slot] = isLit;
        runeSprite[slot].SpriteName = isLit ? "rune_on" : "rune_off";
    }
}
