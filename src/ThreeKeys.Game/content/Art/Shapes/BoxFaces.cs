namespace ThreeKeys.Game.Content.Art;

/// <summary>Which faces of a box to build.</summary>
[Flags]
internal enum BoxFaces
{
    Back = 1,
    Front = 2,
    Right = 4,
    Left = 8,
    Top = 16,
    Bottom = 32,
    Sides = Back | Front | Right | Left,
    All = Sides | Top | Bottom,
}
