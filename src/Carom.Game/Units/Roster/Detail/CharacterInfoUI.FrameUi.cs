/*
 * Dresses the popup's header and picture in a frame that tells the unit's rarity. The constructor
 * collects the sprites by object name, and a Show call picks a Look, either by the record's rarity
 * or by slot grade. The private Show then hands the look's values to OnTier1 for a plain look or
 * OnTier2 for an ornate one. Each of these sets the parts of both layouts, so one look can replace
 * another in any order. A sprite that was not found is skipped throughout.
 */
namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    /// <summary>The rarity frame around the header and the picture, in a plain layout and an ornate one.</summary>
    public readonly struct FrameUi
    {
        /// <summary>
        /// Must stay above BySlotGrade: static fields are initialised in the order they are
        /// written, and the table copies this colour.
        /// </summary>
        private static readonly Color FramedBrown = Color.FromBytes(187, 138, 109);

        private readonly Sprite? classIconBG,
            classIconFrame,
            strengthBG,
            strengthLabelBG,
            strengthFrame;
        /// <summary>
        /// The two layouts have picture frames of their own, and showing one pair goes with hiding
        /// the other. The remaining sprites serve both layouts.
        /// </summary>
        private readonly Sprite? illustFrame1_tier1,
            illustFrame2_tier1,
            illustFrame1_tier2,
            illustFrame2_tier2;
        private readonly Sprite? nameBG,
            nameFrame1,
            nameFrame2,
            rarity_frame1,
            rarity_frame2;

        /// <summary>
        /// The names must match the objects under root exactly, and the first match wins. A missing
        /// name leaves the field null, which drops that part from the frame without an error.
        /// </summary>
        public FrameUi(Transform root)
        {
            // Inactive sprites are included because a look hides the parts that it does not use;
            // otherwise a popup with hidden parts would lose them here.
            var sprites = root.GetAllInChildren<Sprite>(includeInactive: true);
            Sprite? Find(string name) => sprites.Find(sprite => sprite.Owner.Name == name);
            (classIconBG, classIconFrame, strengthBG) = (
                Find("classIconBG"),
                Find("classIconFrame"),
                Find("strengthBG")
            );
            (strengthLabelBG, strengthFrame) = (Find("strengthLabelBG"), Find("strengthFrame"));
            (illustFrame1_tier1, illustFrame2_tier1) = (Find("illustFrame1_tier1"), Find("illustFrame2_tier1"));
            (illustFrame1_tier2, illustFrame2_tier2) = (Find("illustFrame1_tier2"), Find("illustFrame2_tier2"));
            (nameBG, nameFrame1, nameFrame2) = (Find("nameBG"), Find("nameFrame1"), Find("nameFrame2"));
            (rarity_frame1, rarity_frame2) = (Find("hero_frame1"), Find("hero_frame2"));
        }

        /// <summary>
        /// Common base that lets both kinds of look share one table; the private Show tells them
        /// apart by type.
        /// </summary>
        private abstract record Look;

        /// <summary>The plain look of the lower slot grades: tinted backings under one frame sprite.</summary>
        private sealed record PlainLook(
            string TopFrame,
            Color FrameBg,
            Color StrengthLabelBg,
            string NameFrame,
            Color NameBg
        ) : Look;

        /// <summary>The ornate look of the top slot grades: frame sprites of their own instead of backings.</summary>
        private sealed record OrnateLook(
            string TopFrame,
            Color StrengthLabelBg,
            string IllustFrame,
            string NameFrame,
            string RarityFrame
        ) : Look;

        /// <summary>
        /// The index is the slot grade, so the order is fixed: 0 to 3 are plain, 4 and 5 ornate.
        /// Legend is built from the last entry and must stay below this table, or it would read an
        /// array that is still null.
        /// </summary>
        private static readonly Look[] BySlotGrade =
        [
            new PlainLook(
                "hero_frame1_1",
                FramedBrown,
                Color.FromBytes(86, 60, 51),
                "Slot_4_up_0",
                Color.FromBytes(200, 143, 120)
            ),
            new PlainLook(
                "hero_frame1_1",
                Color.FromBytes(156, 175, 70),
                Color.FromBytes(57, 74, 39),
                "Slot_4_up_0",
                Color.FromBytes(133, 167, 89)
            ),
            new PlainLook(
                "hero_frame1_2",
                Color.FromBytes(121, 140, 235),
                Color.FromBytes(39, 55, 117),
                "Slot_4_up_1",
                Color.FromBytes(98, 126, 224)
            ),
            new PlainLook(
                "hero_frame1_2",
                Color.FromBytes(189, 85, 198),
                Color.FromBytes(87, 11, 76),
                "Slot_4_up_1",
                Color.FromBytes(169, 63, 165)
            ),
            new OrnateLook(
                "hero_frame2_1",
                Color.FromBytes(141, 39, 19),
                "hero_frame2_2",
                "hero_frame2_3",
                "hero_frame2_4"
            ),
            new OrnateLook(
                "hero_frame3_1",
                Color.FromBytes(103, 70, 37),
                "hero_frame3_2",
                "hero_frame3_3",
                "hero_frame3_4"
            ),
        ];

        /// <summary>
        /// These are indexes into BySlotGrade. By rarity, a rare unit gets entry 2 and an epic one
        /// entry 3, both plain, and a unit that is none of the three gets entry 0.
        /// </summary>
        private const int RareGrade = 2;
        private const int EpicGrade = 3;
        /// <summary>
        /// Serves as the upper bound for slot grades and as the entry that Legend copies. That
        /// entry must be an OrnateLook, or the cast in Legend throws while the type is initialised.
        /// </summary>
        private const int TopGrade = 5;

        /// <summary>Legends wear the top grade's look with a rarity frame of their own.</summary>
        private static readonly OrnateLook Legend = (OrnateLook)BySlotGrade[TopGrade] with
        {
            RarityFrame = "hero_frame4_1",
        };

        /// <summary>By the rarity of the record.</summary>
        public void Show(CharacterExtData extData) =>
            Show(
                CommonTools.isLegendHero(extData) ? Legend
                    : CommonTools.isEpicHero(extData) ? BySlotGrade[EpicGrade]
                    : CommonTools.isRareHero(extData) ? BySlotGrade[RareGrade]
                    : BySlotGrade[0],
                extData
            );

        /// <summary>By a slot grade of 0 to 5; any other draws nothing.</summary>
        public void Show(CharacterSlotGrade slotGrade, CharacterExtData extData)
        {
            // An enum variable can hold a number without a member, which would run past the table.
            // For 6 or -1 the frame keeps the look it had before.
            if ((int)slotGrade is >= 0 and <= TopGrade)
                Show(BySlotGrade[(int)slotGrade], extData);
        }

        /// <summary>
        /// A new kind of Look needs a branch here; without one it compiles and is passed over
        /// silently.
        /// </summary>
        private void Show(Look look, CharacterExtData extData)
        {
            if (look is PlainLook plain)
                OnTier1(plain.TopFrame, plain.FrameBg, plain.StrengthLabelBg, plain.NameFrame, plain.NameBg, extData);
            else if (look is OrnateLook ornate)
                OnTier2(
                    ornate.TopFrame,
                    ornate.StrengthLabelBg,
                    ornate.IllustFrame,
                    ornate.NameFrame,
                    ornate.RarityFrame,
                    extData
                );
        }

        /// <summary>
        /// The plain layout: backings and the first pair of picture frames are shown and tinted,
        /// and the ornate pair is hidden. One colour serves the class icon, strength, picture and
        /// rarity parts; the strength label and the name have their own.
        /// </summary>
        public void OnTier1(
            string topFrameSprite,
            Color frameBgColor,
            Color strengthLabelBgColor,
            string nameFrameSprite,
            Color nameBgColor,
            CharacterExtData extData
        )
        {
            TopFrame(topFrameSprite);
            SetBacked(classIconBG, true, frameBgColor);
            SetBacked(strengthBG, true, frameBgColor);
            // The label's backing is recoloured in both layouts and switched in neither.
            strengthLabelBG.OrNull()?.Color = strengthLabelBgColor;
            SetBacked(illustFrame1_tier1, true, frameBgColor);
            SetBacked(illustFrame2_tier1, true, frameBgColor);
            Switch(illustFrame1_tier2, false);
            Switch(illustFrame2_tier2, false);
            NameFrame(nameFrameSprite);
            SetBacked(nameBG, true, nameBgColor);
            // The record decides this, not the look: a legend shown by slot grade 2 gets the plain
            // blue frame with its rarity frames visible, and a unit that is no legend has them
            // hidden even at grade 5.
            var legend = CommonTools.isLegendHero(extData);
            SetBacked(rarity_frame1, legend, frameBgColor);
            SetBacked(rarity_frame2, legend, frameBgColor);
        }

        /// <summary>
        /// The ornate layout: the tinted backings are hidden, and the second pair of picture frames
        /// is shown with sprites named by the look. Whatever OnTier1 switches on must be switched
        /// off here, or it would show through after a change of unit.
        /// </summary>
        public void OnTier2(
            string topFrameSprite,
            Color strengthLabelBgColor,
            string illustFrameSprite,
            string nameFrameSprite,
            string rarityFrameSprite,
            CharacterExtData extData
        )
        {
            TopFrame(topFrameSprite);
            Switch(classIconBG, false);
            Switch(strengthBG, false);
            strengthLabelBG.OrNull()?.Color = strengthLabelBgColor;
            Switch(illustFrame1_tier1, false);
            Switch(illustFrame2_tier1, false);
            Dress(illustFrame1_tier2, true, illustFrameSprite);
            Dress(illustFrame2_tier2, true, illustFrameSprite);
            NameFrame(nameFrameSprite);
            Switch(nameBG, false);
            var legend = CommonTools.isLegendHero(extData);
            Dress(rarity_frame1, legend, rarityFrameSprite);
            Dress(rarity_frame2, legend, rarityFrameSprite);
        }

        private void TopFrame(string sprite)
        {
            foreach (var frame in (Sprite?[])[strengthFrame, classIconFrame])
            {
                if (frame == null)
                    continue;
                frame.SpriteName = sprite;
                // Fits the size to the sprite, so it has to follow the change of name; the top
                // frames of the looks need not be equally large.
                frame.MakePixelPerfect();
            }
        }

        private void NameFrame(string sprite)
        {
            nameFrame1.OrNull()?.SpriteName = sprite;
            nameFrame2.OrNull()?.SpriteName = sprite;
        }

        private static void Switch(Sprite? sprite, bool shown)
        {
            // ActiveSelf is the object's own switch, regardless of its parents, so a part under a
            // hidden parent is still set correctly. SetActive is called just when the state
            // changes.
            if (sprite != null && sprite.Owner.ActiveSelf != shown)
                sprite.Owner.SetActive(shown);
        }

        /// <summary>
        /// The colour is set even when the sprite is hidden, as with the rarity frames of a unit
        /// that is no legend.
        /// </summary>
        private static void SetBacked(Sprite? sprite, bool shown, Color color)
        {
            Switch(sprite, shown);
            sprite.OrNull()?.Color = color;
        }

        private static void Dress(Sprite? sprite, bool shown, string name)
        {
            Switch(sprite, shown);
            // A hidden sprite keeps its old name, unlike SetBacked, which recolours hidden sprites
            // too.
            if (shown)
                sprite.OrNull()?.SpriteName = name;
        }
    }
}
