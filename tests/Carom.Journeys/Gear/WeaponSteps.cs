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

    /// <summary>
    /// The room under the last printed line of a weapon block's words down to the highest shown thing below it
    /// among <paramref name="under"/>, the cell beside the words left out, in the units of <paramref name="space"/>.
    /// </summary>
    public static float RoomUnderWords(WeaponInfo block, Transform space, params Transform[] under) =>
        LowestWords(block, space) - ShownUnderWords(block, space, under).Max(box => box.Max.Y);

    /// <summary>The boxes of the shown things among <paramref name="under"/> below a weapon block's words, the cell left out.</summary>
    public static List<Bounds> ShownUnderWords(WeaponInfo block, Transform space, params Transform[] under)
    {
        var cell = block.weaponSlot.Transform;
        Label[] lines = [block.name, block.propertyLabel!, block.stat, block.condition];
        var last = LowestWords(block, space);
        return
        [
            .. under
                .SelectMany(part => part.Owner.GetAllInChildren<Widget>())
                .Where(widget =>
                    widget.Transform != cell
                    && !widget.Transform.IsChildOf(cell)
                    && !lines.Contains(widget)
                    && widget is not Label { PrintedLines.Count: 0 }
                )
                .Select(widget => WidgetBounds.Relative(space, [widget]))
                .Where(box => box.Max.Y <= last + 1),
        ];
    }

    /// <summary>The foot of a weapon block's last printed line; a label's box is that of its printed words.</summary>
    private static float LowestWords(WeaponInfo block, Transform space) =>
        ((Label[])[block.name, block.propertyLabel!, block.stat, block.condition])
            .Where(line => line.PrintedLines.Count > 0)
            .Min(line => WidgetBounds.Relative(space, [line]).Min.Y);

    /// <summary>The room between the shown buttons of a row, from left to right, in the units of a space.</summary>
    public static List<float> RoomsBetweenButtons(Transform space, Transform row)
    {
        var boxes = row
            .Owner.GetAllInChildren<ImageButton>()
            .Select(button => WidgetBounds.Relative(space, button.Transform))
            .OrderBy(box => box.Min.X)
            .ToList();
        return [.. boxes.Zip(boxes.Skip(1), (left, right) => right.Min.X - left.Max.X)];
    }
}
