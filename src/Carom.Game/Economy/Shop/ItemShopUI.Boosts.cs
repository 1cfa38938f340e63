/*
 * Keeps the shop's two boost icons, for character experience and for gold, up to date while their
 * panel is shown. ShowBoosts starts or stops a routine that reads the player's boosts once a
 * second.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private const float LiftedBoost = 2;
    /// <summary>
    /// The order matters: the routine uses the first icon for experience and the second for gold.
    /// </summary>
    private static readonly string[] BoostIconPaths = ["Boost_1/Icon", "Boost_2/Icon"];
    private Routine? boostRoutine;
    private Sprite[] boostIcons = [];

    private void ShowBoosts(bool show)
    {
        boostItemPanel.SetActive(show);
        // Stopped even when showing, so that a repeated call does not leave two loops running.
        StopRoutine(boostRoutine);
        boostRoutine = show ? StartRoutine(UpdateBoostItem()) : null;
    }

    private IEnumerator UpdateBoostItem()
    {
        if (boostIcons.Length == 0)
            boostIcons = [.. BoostIconPaths.Select(path => boostItemPanel.Transform.Find(path)!.Owner.Get<Sprite>()!)];
        while (true)
        {
            ShowBoost(boostIcons[0], BoostItemType.CharacterExp);
            ShowBoost(boostIcons[1], BoostItemType.GoldBonus);
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>A running boost stands a little higher and blinks through its last hour.</summary>
    private static void ShowBoost(Sprite icon, BoostItemType type)
    {
        var boost = UserDB.instance.GetCurrentValidBoostItem(type);
        icon.SpriteName = BoostScheduleItem.GetBoostItemSpriteName(type, boost is not null);
        icon.MakePixelPerfect();
        var blink = icon.Owner.GetOrAdd<TweenAlpha>();
        blink.Enabled = boost?.IsRemainTime(hour: 1) == true;
        // A blink switched off midway would otherwise leave the icon half faded.
        if (!blink.Enabled)
            icon.Alpha = 1;
        icon.Transform.LocalPosition = icon.Transform.LocalPosition.WithY(boost is null ? 0 : LiftedBoost);
    }
}
