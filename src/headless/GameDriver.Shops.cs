using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Wheels the open list of characters or partners to the card with that name, and taps one of its parts.</summary>
    public GameDriver TapCard(string name, string part)
    {
        const int MostNotches = 80;
        const float Middle = Screen.Width / 2;

        // The list is only there to be wheeled once no popup covers it.
        Until(() => Cards().Any(card => PointOn([card]) != null), TapPatience, "a list of cards").MoveTo(Middle, 160);
        for (var notch = 0; notch < 2 * MostNotches && (Wanted() is not { } wanted || PointOn([wanted]) == null); notch++)
        {
            Wheel(notch < MostNotches ? -1 : 1).Step(6);
        }

        return Wait(1).Tap(Wanted() ?? throw Failure($"No card \"{name}\" has a \"{part}\"."));

        static IEnumerable<SceneObject> Cards() => CharacterSlot.mSlots.Concat<Component>(PartnerSlot.mSlots)
            .Concat(WalkTagSlot.mSlots).Where(slot => slot.IsRunning).Select(slot => slot.Object);

        SceneObject? Wanted() => Cards().Where(card => card.Require<Label>("Name").Text == name)
            .SelectMany(card => card.Tree().Where(node => node.Name == part && node.IsActiveInTree))
            .Select(node => node.GetInParents<Button>()?.Object).FirstOrDefault();
    }
}
