using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The steps that every weapon journey takes: an account with the weapon screen open, and picking in it.</summary>
internal static class WeaponSteps
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int WeaponsOpen = 2102;
    public const int Bronze = 80000;

    public static WeaponSelectManager Hub => SceneObject.FindFirst<WeaponSelectManager>()!;

    public static void Prepare(SavedAccount account)
    {
        account.ClearStagesThrough(WeaponsOpen);
        // Short of the top level, so that the lobby does not start its lesson on evolution.
        account.SetTeam(19, Marlo, Fennick);
        account.Player.Wallet.Add(Currency.Silver, 200_000);
        account.Player.Bag.Items[Bronze] = 120;
    }

    public static void OpenHub(Journey game)
    {
        game.WaitForLobby();
        game.Tap("MenuWeapon");
        game.WaitForScene(SceneNames.Weapon);
        game.WaitUntil(() => SceneObject.FindFirst<WeaponSelectManager>()?.GetSelectedCharacter() is not null);
        game.Wait(0.6f);
    }

    /// <summary>Taps the first list cell that holds a weapon of this id.</summary>
    public static UserDB.UserOwnedWeapon Pick(Journey game, int id)
    {
        var cell = SceneObject
            .FindAll<WeaponSlot>()
            .First(slot => slot.slotType == WeaponSlotType.ListItem && slot.userOwnedWeapon?.weaponID == id);
        var weapon = cell.userOwnedWeapon!;
        game.Tap(cell);
        game.Step();
        return weapon;
    }

    /// <summary>Fails when what shows of <paramref name="block"/> comes nearer than <paramref name="clearance"/> to the right pane's frame.</summary>
    public static void AssertInsideRightPane(SceneObject block, float clearance)
    {
        var pane = Hub.RightUI.Transform;
        var frame = WidgetBounds.Relative(pane, pane.Find("Background")!);
        var shown = WidgetBounds.Relative(pane, block.Transform);
        Assert.True(
            shown.Min.X - frame.Min.X >= clearance && frame.Max.X - shown.Max.X >= clearance,
            $"{block.Name} spans {shown.Min.X} to {shown.Max.X} in a pane framed from {frame.Min.X} to {frame.Max.X}"
        );
    }

    public static SceneObject Button(Component within, string name) =>
        within.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == name).Owner;
}
