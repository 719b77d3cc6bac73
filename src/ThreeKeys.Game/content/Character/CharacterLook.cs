using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Character;

/// <summary>How a character's shirt is patterned.</summary>
internal enum ShirtPattern { Plain, Stripes, Checks, Dots, Diagonal, Chevrons, Panels }

/// <summary>One character's name, the colours and pattern of its skin, and the colour of its hat, armour or other gear.</summary>
internal sealed record CharacterLook(string Name, Color Shirt, Color Trim, ShirtPattern Pattern, Color Trousers, Color Skin, Color Hair, Color Shoes, Color Gear);
