namespace ThreeKeys.Game.MazeFiles;

/// <summary>The type of a trap's scene value as the level file writes it.</summary>
public enum ParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>Comma-separated numbers, e.g. "4,-4".</summary>
    FloatList,
    /// <summary>Comma-separated flags, e.g. "true,false".</summary>
    BoolList,
}
