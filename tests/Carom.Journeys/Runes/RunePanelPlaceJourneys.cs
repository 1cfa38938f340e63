/*
 * Checks where the hero screen places its rune section for zero to three passive skills. It opens
 * a hero who has three, takes that layout as the reference, then feeds the view shortened skill
 * lists and compares positions.
 */
namespace Carom.Journeys;

/// <summary>The rune section of the hero screen stands under the passive skills: one slot lower for a third one.</summary>
public sealed class RunePanelPlaceJourneys
{
    [Fact]
    public void TheRuneSectionMakesRoomForAThirdPassiveSkillAndTheSectionsBelowFollow() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("Slot0/Touch");
            var screen = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            var view = screen.infoView;
            var (runes, gear) = (view.panelRuneInfo.Transform, view.panelEquipInfo.Transform);
            var skills = UserDB.instance.GetUserOwnedCharacter(screen.characterSrl)!.characterInfo.passive_skill_id;
            // The reference position below is only right for a hero with three skills.
            Assert.Equal(3, skills.Count(id => id > 0));
            var (threeAt, gap) = (runes.LocalPosition.Y, runes.LocalPosition.Y - gear.LocalPosition.Y);

            // Up to two skills leave the section one `PassiveStep` higher; the third brings it
            // back to the reference.
            foreach (var (shown, higher) in new[] { (0, 1), (1, 1), (2, 1), (3, 0) })
            {
                // Skills past the shown count become 0: with two shown, the list is [a, b, 0].
                int[] ids = [.. skills.Select((id, index) => index < shown ? id : 0)];
                view.SetSkillInfoUI(false, 0, 1, ids, [1, 1, 1]);
                Assert.Equal(threeAt + higher * CharacterSkillsInfo.PassiveStep, runes.LocalPosition.Y, 0.01f);
                Assert.Equal(gap, runes.LocalPosition.Y - gear.LocalPosition.Y, 0.01f);
            }
        });
}
