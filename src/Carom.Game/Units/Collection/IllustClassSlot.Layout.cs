/*
 * Builds one class slot as a button with a background, a class icon, a count and a hidden new
 * mark, and attaches the slot object that handles its click. The count has two lines because
 * SetInfo writes the collected number above the total.
 */
namespace Carom.Game.Units;

public sealed partial class IllustClassSlot
{
    public const float Width = 132;
    public const float Height = 62;

    public static Node Layout(string name, out IllustClassSlot slot)
    {
        var view = slot = new IllustClassSlot();
        return Button(
                name,
                ButtonLook.Plain,
                Image("Bg", out view.classBg, "white_round").Fill().Pin(Pivot.Center).Alpha(0.85f),
                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 44),
                Amount("Count", out view.countLabel).Look(Theme.SmallCountText).Width(64).Lines(2)
            )
            // The chosen class is the disabled slot, so its count keeps its colour.
            .With<ImageButton>(button => button.DisabledWords = null)
            .MinSize(Width, Height)
            .Size(Width, Height)
            .Pad(8, 0)
            .Add(NewTag("NewMark", compact: true).Pin(Pivot.TopRight, -2, -2).Out(out view.newMark).Hidden())
            .OnClick(view, nameof(OnSelectClassSlot))
            .With(view);
    }
}
