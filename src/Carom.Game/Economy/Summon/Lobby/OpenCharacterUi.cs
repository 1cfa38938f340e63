/*
 * Fills the panel from a JSON section and keeps it current while a free summon is pending. Show
 * stops the previous countdown, sets the title and hands the section to Fill, which writes the
 * texts and prices, lays out the stars and picks the free or the paid face. If the next free
 * summon lies ahead, Fill starts _ShowCoolTime, which checks the player's currency against the
 * stored costs each second and turns to the free face when the time comes. Presses go to
 * clickDelegate, and a true answer disables both colliders.
 */
namespace Carom.Game.Economy;

/// <summary>
/// A panel that offers one summon machine for a host: its grades as stars, a single and a multi button with their
/// prices, and the free summons of the day with the wait for the next one. The host receives the presses.
/// </summary>
public sealed partial class OpenCharacterUi : Behaviour
{
    public const string TemplatePath = "Prefabs/RandomCharacter/OpenCharacterUi";
    private const float StarGap = 15;
    /// <summary>
    /// Equal to the width that Layout gives the ClassStars group; change both together.
    /// </summary>
    private const float StarRow = 300;

    /// <summary>One of the panel's buttons: its parts, and whether it takes presses.</summary>
    public class Button
    {
        public Panel panel = null!;
        public Label label = null!;
        public Tween[] tweenS = [];
        public Sprite baseCircle = null!;
        public Label paidCost = null!;
        public BoxCollider collider = null!;
        public Sprite bg = null!;

        private static readonly Color OnPrice = Color.White;
        private static readonly Color OnText = Theme.Cream;
        private static readonly Color Off = Theme.SummonUnavailable;

        /// <summary>
        /// The setter does its whole work even when the value is unchanged, restarting the tweens
        /// too, which is why the countdown tests the flag before setting it. Setting true also
        /// enables a collider that LockButtonClick had disabled.
        /// </summary>
        public bool active
        {
            get;
            set
            {
                field = value;
                panel.Alpha = value ? 1 : 0.7f;
                paidCost.Color = value ? OnPrice : Off;
                label.Color = value ? OnText : Off;
                baseCircle.Alpha = value ? 1 : 0.6f;
                foreach (var tween in tweenS)
                {
                    tween.Reset();
                    if (value)
                        tween.Play(forward: true);
                    else
                        tween.Enabled = false;
                }
                collider.Enabled = value;
                bg.SpriteName = value
                    ? "RandomCharacter_MagicCircle0_Small_On"
                    : "RandomCharacter_MagicCircle0_Small_Off";
            }
        }
    }

    /// <summary>The single button, with its free face and its paid face.</summary>
    public sealed class SingleButton : Button
    {
        /// <summary>
        /// Its active state doubles as the record of whether a single press is free: _OnClickSingle
        /// reads it.
        /// </summary>
        public SceneObject freeRoot = null!;
        public Label freeDesc = null!;
        public Label freeAvailable = null!;
        public SceneObject paidRoot = null!;
        public Label paidNextFreeCoolTime = null!;
        public Label paidNextFreeDesc = null!;
    }

    public SingleButton singleButton = new();
    public Button multiButton = new();
    public SceneObject[] classStars = [];
    /// <summary>
    /// Used both as the icon size in Layout and as the star width in the spacing sum of
    /// _ShowClassStars.
    /// </summary>
    public float classStarWidth = 40;
    public Label title = null!;
    public Label desc = null!;

    /// <summary>Called with (isMulti, isFree); true when the host took the summon.</summary>
    public Func<bool, bool, bool>? clickDelegate;

    /// <summary>
    /// Kept so that Show can stop a running countdown before new data arrives; the routine clears
    /// it when it reaches its end.
    /// </summary>
    [Transient]
    public Routine? freeCooltime;

    /// <summary>
    /// The free summons of a day, or 0 without an "available" section. The countdown shows it as
    /// both numbers once the wait is over, as in 2 and 2.
    /// </summary>
    [Transient]
    public long availableCapacity;

    /// <summary>
    /// Chooses which of the player's currencies the countdown compares with the costs: crystal, or
    /// else stone.
    /// </summary>
    [Transient]
    public bool isCrystal;

    [Transient]
    public long singleCost;

    [Transient]
    public long multiCost;

    /// <summary>
    /// When aInfo is not a JSON object, only the title changes and the countdown stops; the other
    /// texts and the buttons keep their last state.
    /// </summary>
    public void Show(object? aInfo, int current, string titleText)
    {
        StopRoutine(freeCooltime);
        freeCooltime = null;
        title.Text = titleText;
        if (aInfo is not JsonObject info)
            return;
        // A missing key or a mistyped value ends Fill at that point with a log entry, and whatever
        // it had written before stays on the panel.
        try
        {
            Fill(info, current);
        }
        catch (Exception problem) when (problem is KeyNotFoundException or InvalidCastException or FormatException)
        {
            CommonTools.LogError($"[{Owner.Name}] {problem.Message}");
        }
    }

    /// <summary>
    /// Touches the colliders alone, so the active flags and the looks stay as they were. The next
    /// assignment to a button's active sets its collider again.
    /// </summary>
    public void LockButtonClick() => (singleButton.collider.Enabled, multiButton.collider.Enabled) = (false, false);

    public void _OnClickSingle()
    {
        if (clickDelegate is null)
            return;
        SoundManager.instance.Play("GET_HERO_CLICK");
        // The face on show decides the isFree argument. A false answer from the host leaves both
        // buttons open for another press.
        if (clickDelegate(false, singleButton.freeRoot.ActiveSelf))
            LockButtonClick();
    }

    public void _OnClickMulti()
    {
        if (clickDelegate is null)
            return;
        SoundManager.instance.Play("GET_HERO_CLICK");
        // A multi summon is never offered free, hence the constant false.
        if (clickDelegate(true, false))
            LockButtonClick();
    }

    protected override void OnTeardown() => clickDelegate = null;

    private void Fill(JsonObject info, int current)
    {
        // The currency comes from the object's name, so the host must name a crystal panel with
        // "Crystal" in it before calling Show. The template's own name counts as stone.
        isCrystal = Owner.Name.Contains("Crystal", StringComparison.Ordinal);
        desc.Text = (string)info["desc"]!;
        var times = Localization.Localize("OPEN_CHARACTER_TIMES");
        (singleCost, multiCost) = (Number(info, "singleCost"), Number(info, "multiCost"));
        singleButton.label.Text = string.Format(times, 1);
        singleButton.paidCost.Text = $"{singleCost}";
        multiButton.label.Text = string.Format(times, Number(info, "multiCount"));
        multiButton.paidCost.Text = $"{multiCost}";
        // The section's gradeEnd is inclusive, while the method takes an exclusive end, hence the
        // + 1.
        _ShowClassStars((int)Number(info, "gradeBegin"), (int)Number(info, "gradeEnd") + 1);

        // Applies to the crystal panel only: it is locked when the unlock entry names a PvE base
        // and the player has no completion record for it.
        var locked =
            isCrystal
            && GameDB.instance.GetUnlockInfoByContentsCode("SummonCrystal") is { pve_base_id: > 0 } unlock
            && UserDB.instance.GetPvECompletionInfo(unlock.pve_base_id) is null;
        var free = info.GetValueOrDefault("available") as JsonObject;
        var (left, ready) = free is null ? (0L, false) : (Number(free, "availableCount"), (bool)free["ready"]!);
        availableCapacity = free is null ? 0 : Number(free, "dailyCapacity");
        singleButton.freeDesc.Text = Localization.Localize("OPEN_CHARACTER_FREE_DESC");
        singleButton.freeAvailable.Text = Localization.LocalizeFormat(
            "OPEN_CHARACTER_FREE_AVAILABLE",
            left,
            availableCapacity
        );

        // A lock wins over a ready free summon: the paid face shows, without the wait for the next
        // one.
        if (locked || free is null)
            ShowPaid(withNextFree: false);
        else if (ready)
        {
            singleButton.freeRoot.SetActive(true);
            singleButton.paidRoot.SetActive(false);
        }
        else
        {
            singleButton.paidNextFreeDesc.Text = Localization.LocalizeFormat(
                "OPEN_CHARACTER_NEXT_FREE_AVAILABLE",
                left,
                availableCapacity
            );
            // Set before the countdown starts, because the routine reads this flag to decide
            // whether the button still has to be opened.
            singleButton.active = current >= singleCost;
            ShowPaid(withNextFree: true);
            freeCooltime = StartRoutine(_ShowCoolTime((string)free["availableTime"]!));
        }
        multiButton.active = current >= multiCost;
    }

    private void ShowPaid(bool withNextFree)
    {
        singleButton.freeRoot.SetActive(false);
        singleButton.paidRoot.SetActive(true);
        // Finds the group by the name given in Layout.
        singleButton.paidRoot.Transform.Find("NextFree")!.Owner.SetActive(withNextFree);
    }

    /// <summary>Shows the stars of the grades from begin up to end (not included), spread to fit the row.</summary>
    private void _ShowClassStars(int begin, int end)
    {
        // With begin 3 and end 6 the count is 3, for grades 3, 4 and 5.
        var count = end - begin;
        var width = (count - 1) * StarGap + count * classStarWidth;
        // Stars that would overrun the row get a smaller gap. Six stars of 40 need 5 * 15 + 240 =
        // 315, over 300, so the pitch is 40 + 60 / 5 = 52; three need 150 and keep 55.
        var pitch =
            width > StarRow
                ? classStarWidth + (StarRow - count * classStarWidth) / (count - 1)
                : classStarWidth + StarGap;
        // The previous offer may have shown other grades, so all stars are hidden first.
        for (var index = 0; index < classStars.Length; index++)
            classStars[index].SetActive(false);
        var x = -Math.Min(width, StarRow) / 2;
        // Grades count from 1 and the array from 0, so begin 3 and end 6 light indexes 2 to 4.
        // Grades without an icon are skipped.
        for (var index = begin - 1; index <= end - 2 && index < classStars.Length; index++)
        {
            if (index < 0)
                continue;
            classStars[index].Transform.LocalPosition = new(x, 0, 0);
            classStars[index].SetActive(true);
            x += pitch;
        }
    }

    private IEnumerator _ShowCoolTime(string availableTime)
    {
        var next = TimeTool.DateTimeParse(availableTime);
        while (true)
        {
            var user = UserDB.instance;
            var held = isCrystal ? user.crystal : user.stone;
            // Currency can arrive while the panel is open, so holdings are read afresh on each
            // pass. This step only opens a button; it does not close one when the currency is
            // spent.
            if (!singleButton.active && held >= singleCost)
                singleButton.active = true;
            if (!multiButton.active && held >= multiCost)
                multiButton.active = true;
            // The wait is over: the single button opens whatever the player holds, since the free
            // face costs nothing, and the routine ends.
            if (next - TimeTool.ServerNow <= TimeSpan.Zero)
            {
                singleButton.freeAvailable.Text = Localization.LocalizeFormat(
                    "OPEN_CHARACTER_FREE_AVAILABLE",
                    availableCapacity,
                    availableCapacity
                );
                singleButton.active = true;
                singleButton.freeRoot.SetActive(true);
                singleButton.paidRoot.SetActive(false);
                freeCooltime = null;
                yield break;
            }
            singleButton.paidNextFreeCoolTime.Text = CommonTools.RemainTimeString(next);
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>
    /// Turns a value of another type into the InvalidCastException that Show catches and logs.
    /// </summary>
    private static long Number(JsonObject section, string key) =>
        section[key] is long or int or double
            ? section.Long(key)
            : throw new InvalidCastException($"'{key}' is not a number");
}
