/*
 * Holds the fixed table of names, shirt patterns and colours that sets each character's look, and
 * hands out the names as a list. The index in Looks is the character id, and Names keeps that
 * order, so an index means the same character in both. CharacterOutfits lists its outfit methods
 * in the same order, which is the only link between a look and its outfit: a new or moved entry
 * has to be matched there.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The 21 characters, by character id: 0 and 1 the first-start choice, 18 and 19 got by watching an ad,
/// 20 the wheel's prize. They differ in looks only.
/// </summary>
internal static class CharacterRoster
{
    /// <summary>
    /// Four skin tones shared by the table. They must stay above Looks, because static fields are
    /// initialised in the order they are written; placed below it, they would still hold their
    /// default value when the entries are built.
    /// </summary>
    private static readonly Color Light = new(0.95f, 0.76f, 0.6f);
    private static readonly Color Tan = new(0.8f, 0.58f, 0.4f);
    private static readonly Color Brown = new(0.55f, 0.36f, 0.23f);
    /// <summary>
    /// Used by one entry, the Mechanic; the other three tones are each shared by several
    /// characters.
    /// </summary>
    private static readonly Color Dark = new(0.36f, 0.23f, 0.15f);

    /// <summary>
    /// Position decides everything here: Explorer is 0, Pharaoh and Samurai are 18 and 19, Golden
    /// Hero is 20, so inserting an entry in the middle shifts the id of all that follow. Within an
    /// entry the colours are plain positional arguments of one type, so two swapped by mistake
    /// still compile and only show as a wrongly coloured character. The skin tone is the one after
    /// the colour that follows the pattern. The name is display text and is not used to find the
    /// outfit: "Golden Hero" has a space that the method GoldenHero lacks.
    /// </summary>
    public static readonly CharacterLook[] Looks =
    {
        new("Explorer", new(0.95f, 0.6f, 0.28f), new(0.5f, 0.3f, 0.12f), ShirtPattern.Panels, new(0.45f, 0.38f, 0.25f), Light, new(0.4f, 0.24f, 0.1f), new(0.3f, 0.18f, 0.1f), new(0.86f, 0.78f, 0.58f)),
        new("Ranger", new(0.42f, 0.75f, 0.95f), new(0.15f, 0.35f, 0.6f), ShirtPattern.Stripes, new(0.2f, 0.26f, 0.4f), Tan, new(0.12f, 0.08f, 0.05f), new(0.12f, 0.12f, 0.14f), new(0.5f, 0.38f, 0.22f)),
        new("Scout", new(0.35f, 0.6f, 0.3f), new(0.9f, 0.85f, 0.4f), ShirtPattern.Chevrons, new(0.5f, 0.42f, 0.28f), Light, new(0.85f, 0.7f, 0.35f), new(0.35f, 0.22f, 0.12f), new(0.3f, 0.5f, 0.25f)),
        new("Miner", new(0.95f, 0.8f, 0.15f), new(0.2f, 0.2f, 0.22f), ShirtPattern.Diagonal, new(0.25f, 0.3f, 0.45f), Brown, new(0.15f, 0.1f, 0.07f), new(0.2f, 0.15f, 0.1f), new(1f, 0.82f, 0.1f)),
        new("Sailor", Color.white, new(0.15f, 0.25f, 0.65f), ShirtPattern.Stripes, new(0.12f, 0.16f, 0.35f), Light, new(0.55f, 0.35f, 0.15f), new(0.08f, 0.08f, 0.1f), Color.white),
        new("Knight", new(0.7f, 0.72f, 0.78f), new(0.75f, 0.12f, 0.12f), ShirtPattern.Panels, new(0.45f, 0.47f, 0.52f), Light, new(0.75f, 0.55f, 0.25f), new(0.35f, 0.36f, 0.4f), new(0.78f, 0.8f, 0.86f)),
        new("Ninja", new(0.12f, 0.12f, 0.15f), new(0.8f, 0.15f, 0.2f), ShirtPattern.Plain, new(0.1f, 0.1f, 0.12f), Tan, new(0.05f, 0.05f, 0.06f), new(0.06f, 0.06f, 0.07f), new(0.12f, 0.12f, 0.15f)),
        new("Pirate", new(0.8f, 0.15f, 0.15f), Color.white, ShirtPattern.Stripes, new(0.2f, 0.15f, 0.12f), Tan, new(0.1f, 0.07f, 0.05f), new(0.1f, 0.08f, 0.06f), new(0.1f, 0.09f, 0.1f)),
        new("Farmer", new(0.75f, 0.25f, 0.2f), new(0.95f, 0.9f, 0.8f), ShirtPattern.Checks, new(0.25f, 0.4f, 0.65f), Light, new(0.8f, 0.6f, 0.3f), new(0.4f, 0.28f, 0.15f), new(0.93f, 0.8f, 0.45f)),
        new("Wizard", new(0.35f, 0.2f, 0.65f), new(1f, 0.85f, 0.3f), ShirtPattern.Dots, new(0.25f, 0.15f, 0.45f), Light, new(0.85f, 0.85f, 0.9f), new(0.2f, 0.12f, 0.3f), new(0.3f, 0.18f, 0.6f)),
        new("Doctor", new(0.94f, 0.96f, 0.97f), new(0.4f, 0.75f, 0.7f), ShirtPattern.Panels, new(0.35f, 0.65f, 0.62f), Brown, new(0.12f, 0.08f, 0.06f), new(0.9f, 0.9f, 0.9f), new(0.95f, 0.97f, 0.98f)),
        new("Chef", new(0.97f, 0.97f, 0.95f), new(0.2f, 0.2f, 0.2f), ShirtPattern.Checks, new(0.2f, 0.2f, 0.22f), Light, new(0.3f, 0.2f, 0.1f), new(0.1f, 0.1f, 0.1f), new(0.98f, 0.98f, 0.97f)),
        new("Astronaut", new(0.9f, 0.9f, 0.92f), new(0.95f, 0.45f, 0.15f), ShirtPattern.Panels, new(0.85f, 0.85f, 0.88f), Tan, new(0.2f, 0.15f, 0.1f), new(0.5f, 0.5f, 0.55f), new(0.94f, 0.94f, 0.96f)),
        new("Viking", new(0.45f, 0.32f, 0.2f), new(0.7f, 0.7f, 0.72f), ShirtPattern.Chevrons, new(0.3f, 0.22f, 0.15f), Light, new(0.9f, 0.5f, 0.15f), new(0.25f, 0.17f, 0.1f), new(0.62f, 0.63f, 0.66f)),
        new("Detective", new(0.62f, 0.52f, 0.36f), new(0.35f, 0.28f, 0.18f), ShirtPattern.Checks, new(0.3f, 0.27f, 0.22f), Light, new(0.2f, 0.14f, 0.08f), new(0.15f, 0.1f, 0.07f), new(0.48f, 0.38f, 0.24f)),
        new("Firefighter", new(0.85f, 0.3f, 0.1f), new(0.95f, 0.9f, 0.3f), ShirtPattern.Stripes, new(0.2f, 0.2f, 0.22f), Brown, new(0.1f, 0.07f, 0.05f), new(0.1f, 0.1f, 0.1f), new(0.8f, 0.12f, 0.1f)),
        new("Painter", new(0.95f, 0.95f, 0.9f), new(0.9f, 0.3f, 0.5f), ShirtPattern.Dots, new(0.3f, 0.5f, 0.8f), Light, new(0.6f, 0.25f, 0.15f), new(0.7f, 0.2f, 0.3f), new(0.85f, 0.15f, 0.2f)),
        new("Mechanic", new(0.3f, 0.42f, 0.55f), new(0.95f, 0.6f, 0.2f), ShirtPattern.Diagonal, new(0.25f, 0.35f, 0.48f), Dark, new(0.08f, 0.06f, 0.05f), new(0.15f, 0.12f, 0.1f), new(0.95f, 0.6f, 0.2f)),
        new("Pharaoh", new(0.96f, 0.93f, 0.84f), new(0.15f, 0.35f, 0.75f), ShirtPattern.Plain, new(0.95f, 0.92f, 0.8f), Brown, new(0.05f, 0.05f, 0.08f), new(0.85f, 0.65f, 0.2f), new(0.98f, 0.8f, 0.25f)),
        new("Samurai", new(0.2f, 0.25f, 0.45f), new(0.85f, 0.2f, 0.2f), ShirtPattern.Chevrons, new(0.12f, 0.12f, 0.18f), Tan, new(0.05f, 0.05f, 0.06f), new(0.3f, 0.2f, 0.12f), new(0.16f, 0.14f, 0.2f)),
        new("Golden Hero", new(1f, 0.82f, 0.25f), new(1f, 0.97f, 0.75f), ShirtPattern.Dots, new(0.8f, 0.6f, 0.15f), Light, new(0.95f, 0.92f, 0.8f), new(0.65f, 0.45f, 0.1f), new(0.95f, 0.25f, 0.2f)),
    };

    /// <summary>
    /// Copies the names out of Looks in id order, so element 5 is "Knight".
    /// </summary>
    public static string[] Names()
    {
        // A new array is made on each call, sized from the table, so it grows with Looks and a
        // caller that changes its copy leaves the table alone. Code that needs the names
        // repeatedly can keep the result, since the table is filled once at start-up of the type.
        var names = new string[Looks.Length];
        for (var i = 0; i < names.Length; i++) names[i] = Looks[i].Name;
        return names;
    }
}
