/*
 * Shows how many boxes of one kind have reached the HUD, up to the total that UserDB holds for
 * that kind. Layout builds a gold and a silver counter; an arriving icon raises its own through
 * Counting, and FinishCount jumps straight to the total.
 */
namespace Carom.Game.Battle;

/// <summary>The HUD's count of gold or of silver boxes. It rises by one with each box that flies in.</summary>
public sealed class DropBoxCount : Behaviour
{
    public const string Gold = "GoldBox";
    public const string Silver = "SilverBox";

    private Label countLabel = null!;

    public int count
    {
        get;
        private set
        {
            field = value;
            countLabel.Text = value.ToString();
        }
    }

    /// <summary>
    /// The owner's name picks the total: every name but Gold reads the silver one.
    /// </summary>
    private int Dropped => Owner.Name == Gold ? UserDB.instance.resultDropBoxGold : UserDB.instance.resultDropBoxSilver;

    public static Node Layout(string name) =>
        Row(name, Counter(Gold, DropBoxItem.GoldPicture), Counter(Silver, DropBoxItem.SilverPicture))
            .Framed("hud_plate")
            .Pad(10, 6)
            .Gap(2);

    public void Counting()
    {
        if (count != Dropped)
            ShowCounting();
    }

    public void ShowCounting()
    {
        // With 3 dropped, a count of 2 becomes 3, and a further call leaves it there.
        if (count < Dropped)
            count++;
    }

    public void FinishCount() => count = Dropped;

    private static Node Counter(string name, string icon)
    {
        var view = new DropBoxCount();
        return Row(name, Icon(icon), Amount("Label", out view.countLabel).Width(20)).Gap(2).With(view);
    }
}
